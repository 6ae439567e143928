using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>One stage of an action effect: its object (or the template of it), placement, delay and sound.</summary>
public sealed class ActionFxPart
{
    public SceneObject? Object;
    public bool IsTemplate;
    public Vector3 TemplateRotation;
    public float TemplateScale = 1;
    public float Delay;
    public AudioClip? Sound;
}
