/*
 * Holds tuning constants with their defaults and has no logic of its own. DailyQuestCount has no
 * initial value and so reads 0 until it is set.
 */
namespace Assets.Quorvale.Scripts.Data;

/// <summary>Hero, difficulty and reward constants.</summary>
public class KeyBalanceParams
{
    public float DifficultyMin = 0.6f;
    public float DifficultyMax = 5;
    public float DifficultyPow = 0.75f;
    public float DifficultyFactor = 1;
    public float CompletedLocationsDifficultyFactor = 1;
    public float CompletedLocationsExpFactor = 0.7f;
    public int HealthBase = 400;
    public int StaminaBase = 300;
    public int StaminaRecovery = 40;
    public int StaminaCharge = 35;
    public float StaminaBlockingFactor = 1;
    public int CriticalChance = 5;
    public int CriticalDamage = 50;
    public int BaseMaxLoad = 130;
    public int StartExp = 500;
    /// <summary>
    /// A step above 100 more than doubles the price per level when compounded: 500, 1100, 2420 for
    /// levels 0 to 2.
    /// </summary>
    public Dependency SkillPrice = new(500, 120);
    public Dependency LocationRewardGold = new(10, 20);
    public int AdGemstonesMax = 3;
    public int CompleteLocationGemstonesMin = 1;
    public int CompleteLocationGemstonesMax = 3;

    /// <summary>Daily quests offered at once; the authored record sets it.</summary>
    public int DailyQuestCount;
}
