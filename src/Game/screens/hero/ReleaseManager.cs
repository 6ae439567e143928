using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Marks a build made for another app store; set in the scene, read by nothing in the game itself.</summary>
public sealed class ReleaseManager : Component
{
    public bool AlternativeStore;
}
