namespace Tollivar.Engine;

/// <summary>Whether an emitter's new particles follow the world scale of what holds them.</summary>
public enum ParticleScaling
{
    Local = 0,
    Hierarchy = 1,
}
