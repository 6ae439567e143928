using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The one base level a location's enemies fight at: the first level at which a probe creature is as hard for the
/// reference hero as the location's difficulty asks, shifted by the player's difficulty setting.
/// </summary>
public static class EnemyLevel
{
    public const string Probe = "Dummy";
    public const string FallbackProbe = "Boar";

    /// <summary>Levels tried by the search; a location that none of them satisfies fights at <see cref="MaxLevel"/>.</summary>
    public const int MaxLevel = 99;

    /// <summary>0 for the easiest locations, 1 for the hardest, along the balance's difficulty curve.</summary>
    public static float NormalizeDifficulty(float difficulty)
    {
        if (difficulty < 1) return 0;

        var game = GameParams.Required;
        var highest = game.Locations.Max(l => l.Difficulty);
        if (highest <= 1) return 0;

        return MathF.Pow((difficulty - 1) / (highest - 1), game.KeyBalanceParams.DifficultyPow);
    }

    /// <summary>The share of a life the reference hero should spend on a location of that difficulty.</summary>
    public static float GetTargetDifficulty(float difficulty)
    {
        var balance = GameParams.Required.KeyBalanceParams;
        var d = NormalizeDifficulty(difficulty);
        return balance.DifficultyFactor * (balance.DifficultyMin + d * (balance.DifficultyMax - balance.DifficultyMin));
    }

    /// <summary>
    /// The level of a location, replayed or not. A location the current hero has already completed is measured
    /// against the hero's furthest location instead; a much stronger own hero raises it halfway.
    /// </summary>
    public static int GetEnemyLevel(Location location)
    {
        var game = GameParams.Required;
        var profile = Profile.Instance;
        var own = Profile.Hero;

        Location? reference = null;
        if (profile != null && own != null
            && profile.HeroProgressLocations.TryGetValue(own.Nickname, out var completed) && completed.Contains(location.Id)
            && profile.HeroProgress.TryGetValue(own.Nickname, out var progress))
        {
            // A progress beyond the last location measures against the location itself.
            reference = game.Locations.FirstOrDefault(l => l.Progress == progress) ?? location;
        }

        if (reference == null)
        {
            return GetEnemyLevel(location, BalanceHelper.EvaluateHeroForLocation(location.Id, 0), location.Difficulty);
        }

        var difficulty = game.KeyBalanceParams.CompletedLocationsDifficultyFactor * reference.Difficulty;
        var level = GetEnemyLevel(location, BalanceHelper.EvaluateHeroForLocation(reference.Id, 0), difficulty);

        // The search rebuilds the hero's state from scratch; run on the played hero itself it would refill its
        // health in the middle of a fight whenever the difficulty setting changes.
        var ownLevel = GetEnemyLevel(location, own!.JsonClone(), difficulty);

        return ownLevel > level ? (level + ownLevel) / 2 : level;
    }

    public static int GetEnemyLevel(Location location, Data.Humanoid hero, float difficulty)
    {
        var game = GameParams.Required;
        var target = GetTargetDifficulty(difficulty);
        var template = game.Creatures.FirstOrDefault(c => c.Id == Probe) ?? throw new InvalidOperationException(Probe);

        hero.UpdateState(true, false);

        var level = MaxLevel;
        for (var candidate = 0; candidate < MaxLevel; candidate++)
        {
            if (DamageCalculator.EvaluateDifficulty(hero, CreateProbe(template, candidate), location.EnemyCount) >= target)
            {
                level = candidate;
                break;
            }
        }

        hero.UpdateState(true, true);

        // The very first location is kept a step gentler than the search says.
        if (location.Progress == 1) level -= 1;
        level = Math.Max(0, level);

        var profile = Profile.Instance;
        return profile == null ? level : Math.Max(0, level + profile.Settings.Difficulty);
    }

    private static Data.Creature CreateProbe(CreatureBase template, int level)
    {
        Data.Creature probe = template.Type == CreatureType.Humanoid
            ? CreatureManager.CreateHumanoid(template.Id, level, 1, "", 1, false)
            : CreatureManager.CreateMonster(template.Id, level, 1, "", 1);

        return probe.State!.Damage.Count > 0 ? probe : CreatureManager.CreateMonster(FallbackProbe, level, 1, "", 1);
    }
}
