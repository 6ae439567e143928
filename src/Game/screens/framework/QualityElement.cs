using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>Marks an object shown only from this graphics quality level up; the quality settings switch it.</summary>
public sealed class QualityElement : Component
{
    public int GraphicsQuality;
}
