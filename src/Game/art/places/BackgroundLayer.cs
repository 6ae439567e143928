using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>One parallax layer: its name ("Sky", "Far", "Near", "Ground"), picture and how far it follows the camera (0 fixed, 1 with the ground).</summary>
public sealed record BackgroundLayer(string Name, Sprite Sprite, float Parallax);
