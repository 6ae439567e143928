using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The status-panel icon of one running effect; its end time ends the effect.</summary>
public interface IEffectIcon
{
    /// <summary>Game time in seconds at which the effect ends.</summary>
    float EndTime { get; set; }

    /// <summary>Undoes the effect's side effects when it ends.</summary>
    Action? OnDispose { get; set; }

    Sprite? Sprite { get; }

    bool Visible { get; set; }

    void Destroy();
}
