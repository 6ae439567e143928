using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts;

/// <summary>One item icon: its name, the item path it belongs to and the picture.</summary>
public sealed record IconEntry(string Name, string Path, Sprite Sprite);
