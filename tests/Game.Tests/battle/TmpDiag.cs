/*
 * Prints a balance table for chosen locations: the evaluated hero's stats, then estimated fight
 * times against several creatures. It asserts nothing, so it fails only when something throws,
 * such as a creature id that is missing or duplicated.
 */
using System.Globalization;
using Assets.Quorvale.Scripts.BattleRelated;
using Xunit.Abstractions;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class TmpDiag : BattleContentTest
{
    private readonly ITestOutputHelper _o;
    public TmpDiag(ITestOutputHelper o) => _o = o;

    [Fact]
    public void Dump()
    {
        foreach (var (loc, level) in new[] { ("Forest.3", 3), ("Cave.1", 11), ("Cave.8", 18), ("Cave.8.0.0", 21) })
        {
            var hero = BalanceHelper.EvaluateHeroForLocation(loc, 0);
            // Builds the state that the next line reads as non-null.
            hero.UpdateState(true, true);
            var s = hero.State!;
            _o.WriteLine($"{loc} hero equip {string.Join(",", hero.Equipped.Select(i => i.Id))} dmg {string.Join(",", s.Damage.Select(d => d.Min + "-" + d.Max + ":" + d.Element))} res {string.Join(",", s.Resistance.Select(r => r.Value + ":" + r.Element))} hp {s.HealthMax} rec {s.StaminaRecovery} fat {s.Fatigue} skills {string.Join(",", hero.Skills.Select(k => k.Key + "=" + k.Value))}");
            foreach (var id in new[] { "Dummy", "RockGolem", "Skeleton", "Shadow", "Troll", "CaveGoblinJester" })
            {
                var t = Record.Creatures.Single(c => c.Id == id);
                // Humanoids and monsters come from different factories, so the record's type picks
                // the call.
                Scripts.Data.Creature c = t.Type == Enums.CreatureType.Humanoid ? CreatureManager.CreateHumanoid(id, level, 1, "", 1, false) : CreatureManager.CreateMonster(id, level, 1, "", 1);
                var e = DamageCalculator.GetEnemyDurability(hero, c.State!);
                var h = DamageCalculator.GetHeroDurability(s, c.State!);
                // The last figure divides the enemy's durability by the hero's: 10 s against 40 s
                // prints 0.25, and above 1 the hero falls first.
                _o.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0} L{1} hp {2} dmg {3} res {4} dur {5:0.00} | e {6:0.0}s h {7:0.0}s => {8:0.00}", id, level, c.State!.HealthMax,
                    string.Join(",", c.State.Damage.Select(d => d.Min + "-" + d.Max + ":" + d.Element)), string.Join(",", c.State.Resistance.Select(r => r.Value + ":" + r.Element)), c.State.Moveset.Duration, e, h, e / h));
            }
        }
    }
}
