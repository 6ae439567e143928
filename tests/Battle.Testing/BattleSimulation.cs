using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Training = Assets.Quorvale.Scripts.Interface.Training;

namespace Tollivar.Testing;

/// <summary>
/// One fight of the "Battle" scene without a window: the scene is built as in play (animators, routines, tweens,
/// physics, the reward screen), the engine steps at a fixed 1/60 s and every generator is seeded, so a location,
/// a seed and a bot always give the same fight. The run ends when the reward screen has paid.
/// </summary>
/// <remarks>
/// The caller owns the process state: a data folder (<see cref="AppPaths"/>), the platform services and the
/// profile. Without a loaded profile the start hero of a fresh one fights. Nothing is reset afterwards, so the
/// caller can look at the profile, the reward screen and the scene the fight left; the seeded generators stay in
/// place too (<c>CRandom.Reset</c> and <c>Extensions.ClockSeed = null</c> return to the game's own).
/// </remarks>
public static class BattleSimulation
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>
    /// Fights <paramref name="locationId"/> ("Training" plays the tutorial); a null player lets the hero stand (and
    /// fall).
    /// </summary>
    public static BattleOutcome Run(string locationId, int seed, IScriptedPlayer? bot = null, float maxGameSeconds = 900f)
    {
        if (Screen.Width <= 0 || Screen.Height <= 0) Screen.SetSize(1280, 720);
        // The clock and the fighters' ids start over, so a run in a long process matches a run in a fresh one.
        BattleStart.Prepare(locationId);
        Time.Reset();
        Creature.Reset();
        // Seeded after the one-time set-up above, which may draw on the first run only.
        EngineRandom.ResetShared(seed);
        CRandom.UseSeed(seed);
        Extensions.ClockSeed = () => EngineRandom.Shared.Range(1, int.MaxValue);
        SceneManager.Load(BattleScene.Name);
        EngineLoop.Step(FrameSeconds);
        var battle = Battle.Instance ?? throw new InvalidOperationException("The battle scene holds no battle at " + locationId + ".");
        var reward = LevelReward.Instance;
        var start = Time.TimeSinceStart;
        var watch = new FightWatch();
        var decidedAt = -1f;
        List<Item> loot = reward.CollectedItems;

        while (!reward.Paid)
        {
            var elapsed = Time.TimeSinceStart - start;
            if (elapsed > maxGameSeconds) break;
            bot?.Act();
            EngineLoop.Step(FrameSeconds);
            watch.Observe();
            if (decidedAt < 0 && (battle.Result != null || Training.Instance?.Steps.Won == true)) decidedAt = Time.TimeSinceStart - start;
            if (!reward.Paid) loot = reward.CollectedItems;
        }

        bot?.Release();
        return new BattleOutcome
        {
            Won = reward.Paid && reward.Success,
            TimedOut = !reward.Paid,
            GameSeconds = decidedAt >= 0 ? decidedAt : Time.TimeSinceStart - start,
            Kills = watch.Kills,
            Exp = reward.Exp,
            Loot = loot.Select(i => new Item(i.Id, i.Count) { Modifier = i.Modifier }).ToList(),
            LowestHealth = watch.LowestHealth,
            LowestHealthShare = watch.LowestHealthShare,
        };
    }

    /// <summary>Counts the fallen enemies and the hero's lowest health, frame by frame, without allocating.</summary>
    private sealed class FightWatch
    {
        private readonly HashSet<int> _fallen = new();

        public int Kills => _fallen.Count;

        public float LowestHealth { get; private set; } = float.MaxValue;

        public float LowestHealthShare { get; private set; } = 1f;

        public void Observe()
        {
            foreach (var (id, creature) in Creature.Instances)
            {
                if (creature.State is { Team: 1, Dead: true }) _fallen.Add(id);
            }

            var hero = Hero.Instance?.State;
            if (hero == null || hero.HealthMax <= 0) return;
            LowestHealth = Math.Min(LowestHealth, hero.Health);
            LowestHealthShare = Math.Min(LowestHealthShare, hero.Health / hero.HealthMax);
        }
    }
}
