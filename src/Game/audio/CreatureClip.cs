using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Audio;

/// <summary>A creature-id pattern (regular expression) and the clip for creatures it matches.</summary>
public sealed record CreatureClip(string CreatureId, AudioClip Clip);
