/*
 * Uses belt items in a running forest fight and checks their effect on health, the popup,
 * analytics and the hero's equipment. The constructor loads the scene and holds one enemy still,
 * so that health changes come from the item under test; each test then equips an item through
 * Wear, consumes it and steps frames until its effect is over.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>The belt in the forest fight, with one enemy standing.</summary>
public class BeltTests : BattleSceneTest
{
    private BattleRelated.Creature Enemy { get; }

    private static BattleRelated.Humanoid HeroFighter => Hero.Instance!;

    public BeltTests()
    {
        Load("Forest.0");
        BattleRelated.Creature? enemy = null;
        // Waits at most 200 frames, about 6.7 seconds, for an enemy to come within reach.
        for (var i = 0; i < 200 && enemy == null; i++)
        {
            EngineLoop.Step(Frame);
            enemy = LivingEnemy();
        }

        Enemy = enemy ?? throw new InvalidOperationException("No enemy came.");
        // Its attacks run as a routine, so the component is switched off and its routines are
        // stopped too.
        Enemy.GetComponent<Enemy>()!.Enabled = false;
        Enemy.GetComponent<Enemy>()!.StopAllRoutines();
        Frames(40, Frame);
    }

    private static Item Wear(string id)
    {
        var item = new Item(id, 1);
        Profile.Hero!.Equipped.Add(item);
        // The bag is refreshed because the item was added to the profile behind its back.
        Bag.Instance!.Refresh();
        return item;
    }

    [Fact]
    public void The_first_number_key_eats_an_apple_at_once_and_the_apple_is_gone()
    {
        var apple = Wear("RedApple");
        HeroFighter.State.Health = 100;

        // The key must stay down during a step for the press to be seen.
        Input.SetKey(Key.Alpha1, true);
        EngineLoop.Step(Frame);
        Input.SetKey(Key.Alpha1, false);

        Assert.Equal(160, HeroFighter.State.Health);
        Assert.DoesNotContain(apple, Profile.Hero!.Equipped);
        Assert.Contains(HeroFighter.SceneObject.GetComponentsInChildren<UnitPopup>(), p => p.Text.Value == "+60");
        Assert.Contains(Analytics.Entries, e => e.Name == "Bag.ConsumeItem");
    }

    [Fact]
    public void A_timed_supply_restores_over_its_duration()
    {
        var soup = Wear("VegetableSoup");
        HeroFighter.State.Health = 100;

        Bag.Instance!.TryConsume(soup);
        Assert.True(HeroFighter.State.EffectDict.ContainsKey(EffectId.HealthRestore));
        // 330 frames are 11 seconds, enough for the effect to end after restoring 30.
        Frames(330, Frame);

        Assert.Equal(130, HeroFighter.State.Health, 0);
        Assert.False(HeroFighter.State.EffectDict.ContainsKey(EffectId.HealthRestore));
        Assert.DoesNotContain(soup, Profile.Hero!.Equipped);
    }

    [Fact]
    public void A_bomb_at_the_one_enemy_standing_is_lobbed_and_lands_its_rolled_damage()
    {
        var bomb = Wear("SmallBomb");
        // Health far above the bomb's damage keeps the enemy alive, so the loss equals the damage
        // dealt.
        Enemy.State.HealthMax = 10_000;
        Enemy.State.Health = 10_000;

        Bag.Instance!.TryConsume(bomb);
        Frames(60, Frame);

        var lost = 10_000 - Enemy.State.Health;
        Assert.InRange(lost, 1, 80);
        Assert.DoesNotContain(bomb, Profile.Hero!.Equipped);
        Assert.Empty(Errors);
    }
}
