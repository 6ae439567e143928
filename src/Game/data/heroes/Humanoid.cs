using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>
/// A hero or a humanoid enemy: who it is, what it wears, what it has learned. Its battle numbers are derived
/// from all of that by <see cref="UpdateState"/>.
/// </summary>
public partial class Humanoid : Creature
{
    private static readonly float[] BowChargeStages = { 1.3f, 2.6f, 3.9f, 5.2f, 6.5f };

    public Nickname Nickname;

    /// <summary>Worn and carried items, the belt's supplies included.</summary>
    public List<Item> Equipped = new();

    /// <summary>Learned skills and their levels (0 is the first level), in the order they were learned.</summary>
    public OrderedDictionary<SkillId, int> Skills = new();

    /// <summary>Mastery per weapon item id; 1 means 100 %.</summary>
    public OrderedDictionary<string, float> WeaponMastery = new();

    public int Exp;

    /// <summary>The active booster; lasts one scene and is never stored.</summary>
    [JsonIgnore] public Item? Booster;

    /// <summary>The one equipped weapon that is not a firearm, or null.</summary>
    [JsonIgnore] public Item? Weapon => Equipped.SingleOrDefault(i => i.Params.Type == ItemType.Weapon && !i.IsFirearm);

    [JsonIgnore] public Item? Armor => Equipped.SingleOrDefault(i => i.Params.Type == ItemType.Armor);
    [JsonIgnore] public Item? Helmet => Equipped.SingleOrDefault(i => i.Params.Type == ItemType.Helmet);
    [JsonIgnore] public Item? Shield => Equipped.SingleOrDefault(i => i.Params.Type == ItemType.Shield);

    /// <summary>Belt slots given by the equipment, never more than 12.</summary>
    [JsonIgnore]
    public int Capacity
    {
        get
        {
            if (Equipped.Count == 0) return 0;
            var sum = Equipped.Sum(i => i.Params.FindProperty(PropertyId.Capacity)?.ValueInt ?? 0);
            return Math.Min(sum, 12);
        }
    }

    [JsonIgnore] public bool SecondHandIsFree => !Equipped.Any(i => i.IsTwoHanded || i.IsShield || i.IsFirearm);

    [JsonIgnore] public SkillId ChargeSkill => Weapon is { IsMelee: true } ? SkillId.ChargedSlash : SkillId.ChargedShot;

    /// <summary>Learned levels plus the levels equipment grants; a granted level never passes the skill's maximum.</summary>
    public OrderedDictionary<SkillId, int> GetFinalSkills()
    {
        var skills = new OrderedDictionary<SkillId, int>(Skills);

        if (State == null) return skills;

        foreach (var (skill, bonus) in State.SkillUpDict)
        {
            skills.TryGetValue(skill, out var level);
            skills[skill] = Math.Min(level + bonus, GameParams.Required.Skills[skill].MaxLevel);
        }

        return skills;
    }

    public bool HasSkill(SkillId skillId, out int level)
    {
        if (State == null) UpdateState(true, true);

        level = Skills.TryGetValue(skillId, out var learned) ? learned : -1;

        if (State!.SkillUpDict.TryGetValue(skillId, out var bonus))
        {
            level = Math.Min(level + bonus, GameParams.Required.Skills[skillId].MaxLevel);
        }

        return level >= 0;
    }

    public int GetSkillLevel(SkillId skillId) => HasSkill(skillId, out var level) ? level : -1;

    /// <summary>0 to 3: over half, three quarters and all of the carrying capacity.</summary>
    public static int GetLoadLevel(CreatureState state)
    {
        var ratio = (float)state.Weight / state.WeightMax;
        if (ratio > 1) return 3;
        if (ratio > 0.75f) return 2;
        if (ratio > 0.5f) return 1;
        return 0;
    }

    /// <summary>Seconds at which the charge stages of the weapon are reached.</summary>
    public List<float> GetChargeDelays(bool skill)
    {
        var speedFactor = GameParams.Required.SpeedFactor;
        var weapon = Weapon ?? throw new InvalidOperationException("Weapon missed: " + Id + " has nothing to charge.");

        if (weapon.IsMelee)
        {
            var timings = weapon.Params.FindProperty(PropertyId.ChargeTimings)
                          ?? throw new InvalidOperationException("ChargeTimings missed: " + weapon.Id + ".");

            return timings.Value.Split(',')
                .Select(t => int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture) / 10f / speedFactor)
                .ToList();
        }

        var chargeSpeedProperty = weapon.Params.FindProperty(PropertyId.ChargeSpeed)
                                  ?? throw new InvalidOperationException("ChargeSpeed missed: " + weapon.Id + ".");

        // Percentages divide as floats: a 50 % speed-up must not become an integer zero.
        var chargeSpeed = chargeSpeedProperty.ValueInt / 100f;

        if (skill && HasSkill(ChargeSkill, out var level))
        {
            var speedUp = GameParams.Required.Skills[ChargeSkill].GetMetaSafe("SpeedUp", level);
            chargeSpeed /= 1 - speedUp / 100f;
        }

        return BowChargeStages.Select(stage => stage / chargeSpeed / speedFactor).ToList();
    }

    /// <summary>A deep copy through JSON; lists and maps are replaced, not merged into constructor defaults.</summary>
    public Humanoid JsonClone()
    {
        var settings = new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace };
        return JsonConvert.DeserializeObject<Humanoid>(JsonConvert.SerializeObject(this, settings), settings)!;
    }
}
