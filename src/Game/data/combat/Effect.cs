using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A status effect: the chance a hit applies it, its strength, its duration and a second parameter.</summary>
public class Effect
{
    public EffectId Id;
    public int Chance;
    public float Value;
    public float Duration;
    public float Meta;

    /// <summary>The status-panel icon showing the running effect; owned by the battle, never stored.</summary>
    [JsonIgnore] public object? Instance;

    public Effect()
    {
    }

    public Effect(EffectId id)
    {
        Id = id;
    }

    public Effect(EffectId id, int chance, float value, float duration, float meta)
    {
        Id = id;
        Chance = chance;
        Value = value;
        Duration = duration;
        Meta = meta;
    }

    /// <summary>An effect from its JSON text, as item properties and content tables write it.</summary>
    public static Effect Parse(string json) =>
        JsonConvert.DeserializeObject<Effect>(json) ?? throw new FormatException("Effect text is empty: " + json);
}
