/*
 * Checks the firearm rules and the bomb's reflection at two levels: two tests ask FirearmShotRules
 * directly, and two play a staged fight frame by frame. The buckshot test passes its own dice in
 * as a delegate, so its outcome is fixed, while the fight tests steer chance through the fighters'
 * state and wait with StepUntil for what they expect. In a fight test, Fight has to run before
 * Actions.Instance, HeroFighter or Foe is read, and an empty Errors list closes the test.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>The thief's pistol and gunpowder, buckshot, and a bomb sent back to its thrower.</summary>
public class FirearmSceneTests : CombatSceneTest
{
    /// <summary>
    /// In these cases the powder's id goes with the material, as both bronze weapons burn
    /// GunpowderB, and the count with the kind of weapon: one for a pistol, two for a blunderbuss,
    /// which is also what fires buckshot.
    /// </summary>
    [Theory]
    [InlineData("HomemadeWickPistol", "GunpowderA", 1, false)]
    [InlineData("BronzePistol", "GunpowderB", 1, false)]
    [InlineData("BronzeBlunderbuss", "GunpowderB", 2, true)]
    [InlineData("IronBlunderbuss", "GunpowderC", 2, true)]
    public void A_shot_burns_gunpowder_of_the_firearms_grade(string firearm, string gunpowder, int count, bool buckshot)
    {
        Scenes.BattleStart.Prepare("Forest.0");
        var item = new Item(firearm, 1);
        var powder = FirearmShotRules.Gunpowder(item);
        Assert.Equal(gunpowder, powder.Id);
        Assert.Equal(count, powder.Count);
        Assert.Equal(buckshot, FirearmShotRules.IsBuckshot(item));
    }

    [Fact]
    public void Buckshot_that_flies_true_hits_the_whole_group_and_one_that_does_not_misses_each_pellet_by_its_own_roll()
    {
        // The queue holds exactly the rolls that are expected. A further roll would throw on the
        // empty queue, and a roll left over fails the last check, so a true shot must settle both
        // targets with a single roll.
        var rolls = new Queue<bool>(new[] { true });
        var hit = FirearmShotRules.Record(1, 2, 40, true, new[] { 3, 4 }, 55, _ => rolls.Dequeue());
        Assert.Equal(new[] { 3, 4 }, hit.Nested.Select(n => n.Target));
        // The nested hits share the very damage object of the main one, so a change made through
        // one of them shows in the others.
        Assert.All(hit.Nested, n => Assert.Same(hit.Damage, n.Damage));
        Assert.Empty(hit.Tags);
        Assert.All(hit.Nested, n => Assert.Empty(n.Tags));
        Assert.Empty(rolls);

        // Rolls are taken in order: the first false makes the main shot a miss, then target 3 gets
        // true and stays untagged, and target 4 gets false and is tagged Missed.
        rolls = new Queue<bool>(new[] { false, true, false });
        var wild = FirearmShotRules.Record(1, 2, 40, true, new[] { 3, 4 }, 55, _ => rolls.Dequeue());
        Assert.Equal(new[] { ActionTag.Missed }, wild.Tags);
        Assert.Empty(wild.Nested[0].Tags);
        Assert.Equal(new[] { ActionTag.Missed }, wild.Nested[1].Tags);

        // Without buckshot the extra targets 3 and 4 are ignored although they are passed in.
        var pistol = FirearmShotRules.Record(1, 2, 40, false, new[] { 3, 4 }, 55, _ => true);
        Assert.Empty(pistol.Nested);
        Assert.Equal(ElementId.Physic, pistol.Damage.Single().Element);
        Assert.Equal(40, pistol.Damage.Single().Value);
    }

    [Fact]
    public void The_thief_fires_with_F_after_the_reload_until_the_gunpowder_is_out()
    {
        Fight(Nickname.Thief, "ForestGoblinWarrior");
        var panel = Actions.Instance!;
        var stash = Profile.Required.Items;
        // Every grade of powder goes first, so the two units added next are exactly two pistol
        // shots. After them the entry must be gone from the stash, not left with a count of zero.
        stash.RemoveAll(i => i.Id.StartsWith("Gunpowder", StringComparison.Ordinal));
        stash.Add(new Item("GunpowderA", 2));
        Assert.True(panel.FirearmButton!.SceneObject.ActiveSelf);
        Assert.True(panel.MeleeHitButton!.ActiveSelf);
        Assert.False(panel.ShotButton!.ActiveSelf);
        var button = panel.FirearmButton;
        Assert.Equal(2, button.Magazine);

        // The first shot waits for the first reload.
        Tap(Key.F);
        Assert.Equal(0, button.BulletsLeft);
        Assert.True(StepUntil(() => button.BulletsLeft == 2, 200));

        var health = Foe.State.Health;
        for (var shot = 0; shot < 2; shot++)
        {
            // BulletsLeft has to read 1 after the first shot and 0 after the second. Waiting for
            // IsAction to clear keeps the second press from falling into the first shot's action.
            Tap(Key.F);
            Assert.True(StepUntil(() => button.BulletsLeft == 1 - shot, 60), "No shot left the barrel.");
            Assert.True(StepUntil(() => !HeroFighter.IsAction, 60));
        }

        Assert.DoesNotContain(stash, i => i.Id == "GunpowderA");
        // Lower health or a popup on the foe both count as an arrival, so a shot that deals no
        // damage does not fail the test.
        Assert.True(StepUntil(() => Foe.State.Health < health || Foe.SceneObject.GetComponentsInChildren<UnitPopup>().Any(), 60));

        // Reloaded, but out of gunpowder: the message, and nothing fired.
        Assert.True(StepUntil(() => button.BulletsLeft == 2, 200));
        Tap(Key.F);
        Assert.False(HeroFighter.IsAction);
        Assert.Equal(2, button.BulletsLeft);
        Assert.True(Popup.Exists);
        Assert.Equal("You are out of <color=yellow>Gunpowder A</color>!", Popup.Instance.Message.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_reflected_bomb_hits_its_thrower_once_with_double_damage_and_the_reflector_never()
    {
        Fight(Nickname.StoneHead, "ForestGoblinBomber", hero => hero.Skills[SkillId.Reflector] = 2, enemyActs: true);
        var hero = HeroFighter;
        var bomber = Foe;
        var heroHealth = hero.State.Health;
        hero.State.HealthMax = 100_000;
        // heroHealth is set to the same 100000, so the equality at the end proves that the hero
        // lost nothing from here on.
        hero.State.Health = heroHealth = 100_000;
        // The throw must not miss by the dice: what is checked is where it lands.
        bomber.State.Accuracy = 100;
        hero.State.Evasion = 0;

        ActionFx? bomb = null;
        // A bomb thrown before the dice were fixed may be a miss; the next one is not.
        Assert.True(StepUntil(() => (bomb = FxManager.Instance!.FindFlying("Bomb", bomber.Id, hero.Id)) != null && !bomb.Action.Tags.Contains(ActionTag.Missed), 400), "The bomber threw nothing.");
        // With the foe stopped after this throw, the health measured below changes through this
        // one bomb.
        StopFoe();
        // The values are copied out before the reflection, because the expected loss is worked out
        // from the damage as thrown.
        var thrown = bomb!.Action.Damage.Select(d => d.Value).ToList();
        Assert.True(StepUntil(() => hero.ReflectBomb(), 120), "The bomb never came within reach.");
        Assert.False(bomb.SceneObject.ActiveSelf);
        Assert.Contains(Analytics.Entries, e => e.Name == "ReflectBomb" && Equals(Param(e, "Success"), true));

        var before = bomber.State.Health;
        var popups = 0;
        // A fixed run of 150 frames, instead of a stop at the first loss of health, gives a second
        // hit time to show itself.
        for (var i = 0; i < 150; i++)
        {
            EngineLoop.Step(Frame);
            popups = bomber.SceneObject.GetComponentsInChildren<UnitPopup>().Count;
        }

        // Damage is doubled first and resisted afterwards: 20 thrown against a resistance of 5
        // costs 35, not 30. An element without an entry counts as resistance 0.
        var resistance = bomber.State.Resistance.FirstOrDefault(r => r.Element == bomb.Action.Damage[0].Element)?.Value ?? 0;
        Assert.Equal(before - Math.Max(0, 2 * thrown[0] - resistance), bomber.State.Health, 3);
        Assert.Equal(heroHealth, hero.State.Health);
        Assert.False(bomb.SceneObject.IsAlive);
        Assert.True(popups <= 1);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The second step lets the engine see the key released, so that the next Tap counts as a new
    /// press.
    /// </summary>
    private static void Tap(Key key)
    {
        Input.SetKey(key, true);
        EngineLoop.Step(Frame);
        Input.SetKey(key, false);
        EngineLoop.Step(Frame);
    }
}
