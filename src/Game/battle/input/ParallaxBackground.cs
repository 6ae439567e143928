using System.Numerics;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>A layered backdrop that scrolls as the fight moves on; far layers move less than near ones.</summary>
public class ParallaxBackground : Component
{
    public List<Transform> Layers = new();
    public List<float> Factors = new();
    public AnimationCurve AnimationCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float RoadY;

    /// <summary>The colour above the sky's top edge, shown when the window is taller than the scenery.</summary>
    public Color? SkyColor;

    public void Move(float distance)
    {
        for (var i = 0; i < Layers.Count; i++)
        {
            var layer = Layers[i];
            var from = layer.LocalPosition;
            Tween.Position(layer, from, from + new Vector3(distance * Factors[i], 0, 0), 1, true).AnimationCurve = AnimationCurve;
        }
    }
}
