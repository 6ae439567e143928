/*
 * Runs StatusEffects against fake fighters and a fake arena to check how battle effects land, act
 * over time, refresh and end, and how EffectIconTable looks up icons. Most tests put an effect on
 * _target through the Apply helper, move the clock with the Tick helper, then read health, the
 * effect dictionary, icons or recorded calls. Time moves only when a test sets it, so the expected
 * numbers follow from value, duration and step. xUnit builds a new instance for each test, so the
 * fighters and the arena start fresh.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Tests.Core;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class StatusEffectsTests : BattleTest
{
    private readonly FakeArena _arena = new();
    private readonly FakeFighter _source;
    private readonly FakeFighter _target;
    /// <summary>
    /// One list handed to StatusEffects.Tick again on each step of a test; nothing here fills,
    /// reads or clears it.
    /// </summary>
    private readonly List<EffectId> _removeKeys = new();

    public StatusEffectsTests()
    {
        // The 2 matches the source number given to StatusEffects.Apply, which is how vampirism
        // reaches this fighter. Health starts below the maximum to leave room for a heal.
        _source = new FakeFighter(_arena, 2, new CreatureState { HealthMax = 100, Health = 90 });
        _target = new FakeFighter(_arena, 1, new CreatureState { HealthMax = 100, Health = 100, StaminaMax = 100, Stamina = 50, Speed = 80 });
        // Gives each effect an icon, because an effect without one is reported as an error when
        // applied.
        foreach (var id in Enum.GetValues<EffectId>()) _arena.Sprites[id] = new Sprite(new Texture(1, 1), new RectInt(0, 0, 1, 1), Vector2.Zero, 100, id.ToString());
    }

    [Fact]
    public void PoisonWeakensButNeverKills()
    {
        // Poison of 10 over 5 seconds takes 2 in this one-second tick, more than the 0.5 left. The
        // result is 1, so the floor even lifts health that was already below it.
        _target.State.Health = 0.5f;
        Apply(new Effect(EffectId.Poison, 100, 10, 5, 0));

        Tick(1, 1);

        Assert.Equal(1f, _target.State.Health);
        Assert.Contains("SetHealth", _target.Calls);
    }

    [Fact]
    public void AnEffectDealsItsWholeValueOverItsDurationAndEndsAfterIt()
    {
        Apply(new Effect(EffectId.Bleeding, 100, 20, 4, 0));

        // 20 over 4 seconds is 5 per tick, so health goes 95, 90, 85, 80.
        for (var t = 1; t <= 4; t++) Tick(t, 1);
        Assert.Equal(80f, _target.State.Health, 3);
        Assert.True(_target.State.EffectDict.ContainsKey(EffectId.Bleeding)); // ends at the first tick after its end

        // This tick lies past the end at 4, so it must remove the effect without dealing a further
        // 2.5.
        Tick(4.5f, 0.5f);

        Assert.Equal(80f, _target.State.Health, 3);
        Assert.Empty(_target.State.EffectDict);
        Assert.True(_target.Icons.Single().Destroyed);
        Assert.Equal(new Color32(0, 200, 255, 255), _target.StaminaColor); // back from the bleeding tint
    }

    [Fact]
    public void ARefreshKeepsOneIconAndRestartsTheDurationFromNow()
    {
        Apply(new Effect(EffectId.Bleeding, 100, 10, 5, 0));
        _arena.Now = 3;
        Apply(new Effect(EffectId.Bleeding, 100, 30, 5, 0));

        var icon = Assert.Single(_target.Icons);
        // The refresh at 3 with a duration of 5 ends at 8, not at the first end of 5 nor at 10.
        // The new value replaces the old one instead of adding to it.
        Assert.Equal(8f, icon.EndTime);
        Assert.Equal(30f, _target.State.EffectDict[EffectId.Bleeding].Value);
        Assert.Equal(new Color32(255, 150, 150, 255), _target.StaminaColor);
    }

    [Fact]
    public void AnAntidoteEndsPoisonAtTheNextTickAndKeepsNewPoisonOut()
    {
        Apply(new Effect(EffectId.Poison, 100, 10, 5, 0));
        Apply(new Effect(EffectId.Antidote, 100, 0, 10, 0));

        Tick(0.1f, 0.1f);
        Assert.False(_target.State.EffectDict.ContainsKey(EffectId.Poison));

        // No tick follows here, so the refusal has to come from Apply itself.
        Apply(new Effect(EffectId.Poison, 100, 10, 5, 0));
        Assert.False(_target.State.EffectDict.ContainsKey(EffectId.Poison));
    }

    [Fact]
    public void ABandageDoesTheSameForBleeding()
    {
        Apply(new Effect(EffectId.Bleeding, 100, 10, 5, 0));
        Apply(new Effect(EffectId.Bandage, 100, 0, 10, 0));
        Tick(0.1f, 0.1f);
        Apply(new Effect(EffectId.Bleeding, 100, 10, 5, 0));

        // Comparing the whole key list covers both halves: the old bleeding is gone and the new
        // one was refused.
        Assert.Equal(new[] { EffectId.Bandage }, _target.State.EffectDict.Keys);
    }

    [Fact]
    public void ImmunityShortensTheEffectButTheWholeValueIsStillDealt()
    {
        _target.State.Immunity[EffectId.Poison] = 50;
        Apply(new Effect(EffectId.Poison, 100, 20, 4, 0));

        // Immunity of 50 cuts the duration from 4 to 2 while the value stays 20, so each second
        // deals 10 instead of 5.
        Assert.Equal(2f, _target.State.EffectDict[EffectId.Poison].Duration);
        Tick(1, 1);
        Tick(2, 1);
        Assert.Equal(80f, _target.State.Health, 3);
    }

    [Fact]
    public void AFullImmunityLeavesAnEffectThatDealsNothingAndEnds()
    {
        _target.State.Immunity[EffectId.Poison] = 100;
        Apply(new Effect(EffectId.Poison, 100, 20, 4, 0));

        // Full immunity leaves no time to spread the 20 over, so a tick at the landing instant
        // must deal nothing rather than everything at once.
        Tick(0, 0.1f); // the same instant the effect landed
        Assert.Equal(100f, _target.State.Health);
        Tick(0.1f, 0.1f);
        Assert.Empty(_target.State.EffectDict);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(100, 99, true)]
    [InlineData(30, 29, true)]
    [InlineData(30, 30, false)]
    public void AnEffectLandsByItsChance(int chance, int draw, bool lands)
    {
        // Scripts the draw that Apply compares with the chance, so it must be set first. The
        // effect lands only when the draw is below the chance: 29 passes for 30, 30 does not, and
        // a chance of 0 fails even on 0.
        CRandom.CryptoProvider = new ScriptedRandomGenerator(draw);
        Apply(new Effect(EffectId.DamageUp, chance, 10, 5, 0));

        Assert.Equal(lands, _target.State.EffectDict.ContainsKey(EffectId.DamageUp));
    }

    [Theory]
    [InlineData(90f, 50f, 100f, 10)] // capped at the attacker's maximum
    [InlineData(90f, 0.8f, 90.4f, 0)] // a heal that rounds to 0 shows nothing
    [InlineData(0f, 50f, 0f, 0)] // a dead attacker heals nothing
    public void VampirismHealsTheAttackerByAShareOfTheHit(float health, float damage, float after, int popup)
    {
        _source.State.Health = health;
        // The value 50 is a percentage of the hit: damage 50 heals 25, but from 90 only 10 fits,
        // and the popup shows that 10. Damage 0.8 heals 0.4. The effect acts at once and is never
        // stored on the target.
        Apply(new Effect(EffectId.Vampirism, 100, 50, 0, 0), damage);

        Assert.Equal(after, _source.State.Health, 3);
        Assert.Equal(popup > 0 ? new[] { popup } : Array.Empty<int>(), _source.RestorePopups);
        Assert.Empty(_target.State.EffectDict);
    }

    [Fact]
    public void AnInanimateFighterTakesNoEffects()
    {
        var box = new FakeFighter(_arena, 3, new CreatureState { HealthMax = 10, Health = 10 }, CreatureType.Inanimate);
        // Calls StatusEffects directly because the helper only reaches _target. The chance of 100
        // rules out a failed draw as the reason for the empty dictionary.
        StatusEffects.Apply(box, new Effect(EffectId.Poison, 100, 10, 5, 0), 0, 2, null, 0, _arena.Find, _arena);
        Assert.Empty(box.State.EffectDict);
    }

    [Fact]
    public void SpeedEffectsSetTheAnimationSpeedOnStartAndAfterTheEnd()
    {
        // The rebuild halves the speed while freezing is on and restores it afterwards.
        _target.OnUpdateState = () => _target.State.Speed = _target.State.EffectDict.ContainsKey(EffectId.Freezing) ? 40 : 80;
        Apply(new Effect(EffectId.Freezing, 100, 50, 2, 0));
        // Speed 40 plays at 0.4, so the animation speed has to be taken after the state rebuild;
        // taken before, it would still be 0.8.
        Assert.Equal(0.4f, _target.AnimationSpeed);

        Tick(3, 1);
        Assert.Equal(0.8f, _target.AnimationSpeed);
    }

    [Fact]
    public void ShockStunsAndReleasesWithoutAStateRebuild()
    {
        Apply(new Effect(EffectId.Shock, 100, 0, 1, 0));
        Tick(2, 1);

        // Compares the whole call list, so any extra call on the target fails the test too.
        Assert.Equal(new[] { "Shock=True", "Shock=False" }, _target.Calls);
        Assert.Equal(1, _target.StateUpdates); // only when the effect is removed
    }

    [Fact]
    public void RestorationFillsUpToTheMaximumAndStaminaMayEmpty()
    {
        _target.State.Health = 95;
        Apply(new Effect(EffectId.HealthRestore, 100, 50, 5, 0));
        // A negative value drains: 50 minus 100 stops at 0, without the floor of 1 that poison
        // keeps for health. The health effect adds 10 to 95 and stops at 100.
        Apply(new Effect(EffectId.StaminaRestore, 100, -100, 1, 0));

        Tick(1, 1);

        Assert.Equal(100f, _target.State.Health);
        Assert.Equal(0f, _target.State.Stamina);
    }

    [Fact]
    public void AnIconMissingFromTheSceneIsReportedAndTheEffectStillWorks()
    {
        _arena.Sprites.Remove(EffectId.Rage);

        Apply(new Effect(EffectId.Rage, 100, 10, 5, 0));

        Assert.Contains("Effect sprite missed for Rage.", Errors);
        Assert.True(_target.State.EffectDict.ContainsKey(EffectId.Rage));
        Assert.Null(_target.Icons.Single().Sprite);
    }

    [Fact]
    public void TwoEffectsWithTheSameIconAndEndShowOnce()
    {
        var shared = _arena.Sprites[EffectId.DamageUp];
        StatusEffects.Apply(_target, new Effect(EffectId.DamageUp, 100, 10, 5, 0), 0, 2, shared, 0, _arena.Find, _arena);
        StatusEffects.Apply(_target, new Effect(EffectId.Rage, 100, 10, 5, 0), 0, 2, shared, 0, _arena.Find, _arena);

        // Both icons exist, but the one added second is hidden because sprite and end time match
        // the first.
        Assert.Equal(new[] { true, false }, _target.Icons.Select(i => i.Visible));
    }

    [Fact]
    public void TheIconTableFindsTheFirstIconNamedLikeTheEffectWithItsFrame()
    {
        var table = new EffectIconTable();
        table.Icons.Add(Icon("Poison"));
        table.Icons.Add(Icon("Rage"));
        table.Icons.Add(Icon("Rage"));
        table.Frames.AddRange(new[] { "Green", "Red", "Blue" });

        // Icons and frames pair by position: the first "Rage" is at index 1, which gives "Red",
        // while the duplicate at index 2 would give "Blue".
        Assert.True(table.TryFind(EffectId.Rage, out var sprite, out var frame));
        Assert.Same(table.Icons[1], sprite);
        Assert.Equal("Red", frame);
        Assert.False(table.TryFind(EffectId.Shock, out sprite, out frame));
        Assert.Null(sprite);
    }

    private static Sprite Icon(string name) => new(new Texture(1, 1), new RectInt(0, 0, 1, 1), Vector2.Zero, 100, name);

    private void Apply(Effect effect, float damage = 0) => StatusEffects.Apply(_target, effect, damage, 2, null, _arena.Now, _arena.Find, _arena);

    private void Tick(float now, float dt)
    {
        // Keeps the arena's clock equal to the time passed to the tick, since Apply reads its
        // start time from the arena.
        _arena.Now = now;
        StatusEffects.Tick(_target, now, dt, _removeKeys);
    }
}
