using Assets.Quorvale.Scripts.BattleRelated;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface.Elements;

/// <summary>The icon of one running status effect; its end time ends the effect.</summary>
public class CreatureEffect : Component, IEffectIcon
{
    public Image? Icon;
    public Image? Frame;
    public List<Sprite> FrameSprites = new();
    public List<string> FrameMapping = new();

    public float EndTime { get; set; }

    public Action? OnDispose { get; set; }

    public Sprite? Sprite => Icon?.Sprite;

    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public void Destroy() => SceneObject.Destroy();
}
