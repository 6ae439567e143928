using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>Marks an object shown only from this graphics quality level up; the quality settings switch it.</summary>
public sealed class QualityElement : Component
{
    // Hidden objects never wake, so the marker counts itself in when it is made; destroyed ones drop out on the next read.
    private static readonly List<QualityElement> All = new();

    public int GraphicsQuality;

    public QualityElement() => All.Add(this);

    /// <summary>Every marker alive in the loaded scenes, hidden ones included.</summary>
    public static List<QualityElement> Loaded()
    {
        All.RemoveAll(e => !e.IsAlive);
        return All.ToList();
    }

    public static void Reset() => All.Clear();
}
