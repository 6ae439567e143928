using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A skill definition: its effect per level, named values per level, who may learn it and what it needs.</summary>
public class Skill
{
    public SkillId Id;

    /// <summary>The effect of each level; index 0 is the first level.</summary>
    public int[] Effect = Array.Empty<int>();

    /// <summary>The heroes that may learn it; empty for every hero.</summary>
    public List<Nickname> HeroFilter = new();

    public OrderedDictionary<SkillId, int> UnlockedBy = new();
    public bool PriceDependency;
    public int PriceFactor = 100;
    public OrderedDictionary<string, List<int>> Meta = new();
    public bool Active;
    public Key KeyCode;

    public Skill()
    {
    }

    /// <summary>Levels 0 to <paramref name="maxLevel"/>; level i has the effect <paramref name="effect"/> × (i + 1).</summary>
    public Skill(SkillId id, int effect, int maxLevel)
    {
        Id = id;
        Effect = Enumerable.Range(0, maxLevel + 1).Select(i => effect * (i + 1)).ToArray();
    }

    public Skill(SkillId id, int[] effect)
    {
        Id = id;
        Effect = effect;
    }

    [JsonIgnore] public int MaxLevel => Effect.Length - 1;

    public Skill AddMeta(string key, int[] args)
    {
        Meta.Add(key, args.ToList());
        return this;
    }

    public Skill UnlockBy(SkillId skillId, int level, bool priceDependency)
    {
        UnlockedBy.Add(skillId, level);
        PriceDependency = priceDependency;
        return this;
    }

    public int GetEffectSafe(int level) => Effect[Math.Min(level, MaxLevel)];

    public int GetMetaSafe(string key, int level)
    {
        if (!Meta.TryGetValue(key, out var values)) throw new KeyNotFoundException("Skill meta missed: " + Id + "." + key + ".");
        return values[Math.Min(level, values.Count - 1)];
    }

    /// <summary>
    /// Whether the current hero may learn it: no prerequisites in the game's definition, or any one prerequisite
    /// held at its level (equipment bonuses included).
    /// </summary>
    [JsonIgnore]
    public bool Unlocked
    {
        get
        {
            var definition = GameParams.Required.Skills[Id];
            if (definition.UnlockedBy.Count == 0) return true;

            var hero = Profile.Hero;
            if (hero == null) return false;

            foreach (var (skill, level) in definition.UnlockedBy)
            {
                if (hero.HasSkill(skill, out var held) && held >= level) return true;
            }

            return false;
        }
    }

    /// <summary>
    /// The experience price of learning <paramref name="level"/>: the skill price curve, started past the first
    /// prerequisite's level when the price depends on it, scaled by <see cref="PriceFactor"/>, rounded up to hundreds.
    /// </summary>
    public int GetExpPrice(int level)
    {
        var offset = PriceDependency && UnlockedBy.Count > 0 ? UnlockedBy.GetAt(0).Value + 1 : 0;
        var value = GameParams.Required.KeyBalanceParams.SkillPrice.Evaluate(offset + level, true);
        return 100 * (int)Math.Ceiling(value * PriceFactor / 100f / 100f);
    }
}
