using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// What the skill details offer a hero for one skill: its own level (-1 unlearned), the equipment's bonus levels,
/// the level on offer and its experience price. Levels count from 0 and show one higher, as Roman numerals.
/// </summary>
public readonly record struct SkillOffer(SkillId Id, int Own, int Bonus, int Max, int NextLevel, int Price)
{
    public int Effective => Own + Bonus;

    /// <summary>Below the top, counting bonus levels: own 3 with a bonus of 1 on a four-level skill is not.</summary>
    public bool Improvable => Effective < Max;

    public static SkillOffer For(Humanoid hero, SkillId id)
    {
        var skill = GameParams.Required.Skills[id];
        var own = hero.Skills.TryGetValue(id, out var learned) ? learned : -1;
        var state = hero.State ?? hero.UpdateState(true, true);
        var bonus = state.SkillUpDict.TryGetValue(id, out var up) ? up : 0;
        var max = skill.MaxLevel;
        var improvable = own + bonus < max;
        var next = Math.Min(own + bonus, max) + (improvable ? 1 : 0);
        // The price is of the hero's next own level: bonus levels are not paid for.
        var price = improvable ? SkillInfo.GetExpPrice(id, next - bonus) : 0;
        return new SkillOffer(id, own, bonus, max, next, price);
    }

    /// <summary>"I" for a skill not learned, "I &gt; II" for the first level improvable, "V" at the top of a five-level skill.</summary>
    public string LevelLabel => Improvable && Effective >= 0
        ? SkillInfo.ToRoman(NextLevel) + " > " + SkillInfo.ToRoman(NextLevel + 1)
        : SkillInfo.ToRoman(NextLevel + 1);

    public string ButtonKey => Math.Min(Effective, Max) < 0 ? "SkillInfo.Learn" : "SkillInfo.Improve";

    public string Name => LocalizationManager.Localize("Skill." + Id + ".Name") + " " + LevelLabel;
}
