/*
 * Keeps what the effect rules write to an icon, so a test can read it back; Destroy only sets a
 * flag and does not run OnDispose.
 */
using Assets.Quorvale.Scripts.BattleRelated;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>An effect icon that only remembers its state.</summary>
internal sealed class FakeIcon : IEffectIcon
{
    public FakeIcon(Sprite? sprite) => Sprite = sprite;

    public float EndTime { get; set; }
    public Action? OnDispose { get; set; }
    public Sprite? Sprite { get; }
    public bool Visible { get; set; } = true;
    public bool Destroyed { get; private set; }

    public void Destroy() => Destroyed = true;
}
