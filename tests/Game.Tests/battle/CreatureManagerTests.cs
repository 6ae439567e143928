/*
 * Checks how CreatureManager turns a creature template into a fighter. Each test registers
 * templates, and humanoid looks where needed, then asks for a state or a whole creature and
 * compares the numbers. A state comes from the template scaled by the balance curves for its
 * level, then by a meta string of letter and number pairs. Humanoids also need exactly one
 * appearance preset with their id, from which gear, parts and colours are drawn. Templates and
 * curves live in the shared Params and presets in the static HumanoidAppearanceTable, so both must
 * be filled before the call under test.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json.Linq;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

public class CreatureManagerTests : BattleTest
{
    /// <summary>
    /// Minimum and maximum are scaled apart and then rounded: 20 to 30 becomes 20 × 0.95 = 19 and
    /// 30 × 1.05 = 31.5. A range of 1 stays 1 because 0.95 and 1.05 both round back to it.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10, 10)] // 9.5 and 10.5 both go to the even 10
    [InlineData(20, 30, 19, 32)] // 31.5 goes to 32
    [InlineData(1, 1, 1, 1)]
    [InlineData(0, 0, 0, 0)]
    public void AtFlatCurvesTheDamageRangeWidensByFivePercentEachSide(int min, int max, int scaledMin, int scaledMax)
    {
        AddCreature("Wolf", min: min, max: max);

        // The arguments are the template id, the level, the team, the meta string and the health
        // factor. Level 0, no meta and a factor of 1 leave the five percent spread as the only
        // change.
        var damage = CreatureManager.PrepareState("Wolf", 0, 1, "", 1).Damage.Single();

        Assert.Equal((scaledMin, scaledMax), (damage.Min, damage.Max));
    }

    /// <summary>
    /// A Dependency is a start value and a percent of growth that compounds per level, so health at
    /// level 2 is 100 × 1.1 × 1.1 = 121. The result is a percentage applied to the template's own
    /// value. A growth of 0 makes the curve flat.
    /// </summary>
    [Fact]
    public void TheCurvesScaleHealthResistanceExpAndSpeedCompoundedAndTheMovesetTimingFollowsTheSpeedFactor()
    {
        Params.SpeedFactor = 1.25f;
        Params.EnemyBalance.Health = new Dependency(100, 10);
        Params.EnemyBalance.Resistance = new Dependency(50, 0);
        Params.EnemyBalance.Exp = new Dependency(20, 50);
        Params.EnemyBalance.Speed = new Dependency(100, 3);
        var template = AddCreature("Wolf", health: 200, resistance: 30, actions: new MovesetAction(MovesetActionType.Attack, 1));
        template.Moveset.Delay = 2;

        var state = CreatureManager.PrepareState("Wolf", 2, 1, "", 1.5f);

        Assert.Equal(363, state.HealthMax); // 121 × 200 / 100 × 1.5
        Assert.Equal(363f, state.Health);
        Assert.Equal(1.5f, state.HealthFactor);
        // The flat curve of 50 halves the template's 30, whatever the level.
        Assert.Equal(15, state.Resistance.Single().Value);
        Assert.Equal(45, state.Exp); // 20 × 1.5 × 1.5 = 45 × 100 / 100
        Assert.Equal(133, state.Speed); // 106.09 × 1.25 = 132.6
        // Delays are divided by the speed factor alone: 1 / 1.25 = 0.8 and 2 / 1.25 = 1.6. The
        // speed curve of the level does not shorten them, or the first would be about 0.75.
        Assert.Equal(0.8f, state.Moveset.Actions.Single().Delay, 4);
        Assert.Equal(1.6f, state.Moveset.Delay, 4);
        Assert.Equal((2, 1), (state.Level, state.Team));
        // The template itself is never touched.
        Assert.Equal(200, template.HealthMax);
        // The moveset is a nested object, so this would fail if the state shared the template's
        // actions and shortened their delays in place.
        Assert.Equal(1f, template.Moveset.Actions.Single().Delay);
    }

    /// <summary>
    /// A Block action in the moveset is what makes a blocker. Its resistance is scaled first, 25 ×
    /// 200 / 100 = 50, and that result is then used as a percentage of the blocking. Without the
    /// action the template's 80 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 80)]
    public void OnlyABlockerScalesItsBlockingFromItsFirstResistance(bool blocker, int blocking)
    {
        Params.EnemyBalance.Resistance = new Dependency(200, 0);
        var actions = blocker
            ? new[] { new MovesetAction(MovesetActionType.Attack, 1), new MovesetAction(MovesetActionType.Block, 1) }
            : new[] { new MovesetAction(MovesetActionType.Attack, 1) };
        // AddCreature hands back the registered template, so its blocking can still be set before
        // PrepareState reads it.
        AddCreature("Bear", resistance: 25, actions: actions).Blocking = 80;

        Assert.Equal(blocking, CreatureManager.PrepareState("Bear", 0, 1, "", 1).Blocking); // 50 × 80 / 100
    }

    [Fact]
    public void AnUnknownCreatureNamesItself()
    {
        var error = Assert.Throws<InvalidOperationException>(() => CreatureManager.CreateMonster("Ghost", 0, 1, "", 1));
        Assert.Equal("Creature params missed: Ghost.", error.Message);
    }

    /// <summary>
    /// Each capital letter with a number multiplies one thing: H health, D both ends of the damage,
    /// R resistance. The order of the pairs does not matter, and text that forms no pair is skipped
    /// without an error. Results are rounded to whole numbers, so 100 × 0.333 gives 33.
    /// </summary>
    [Theory]
    [InlineData("", 100, 20, 40, 60)]
    [InlineData("H1.5D2", 150, 40, 80, 60)]
    [InlineData("D2H1.5", 150, 40, 80, 60)]
    [InlineData("R0.5", 100, 20, 40, 30)]
    [InlineData("H", 100, 20, 40, 60)] // a letter without a number is no pair
    [InlineData("h2", 100, 20, 40, 60)]
    [InlineData("H0.333", 33, 20, 40, 60)]
    public void MetaFactorsScaleHealthDamageAndResistance(string meta, int health, int min, int max, int resistance)
    {
        var state = State(100, 60, new Damage(20, 40, ElementId.Physic));

        CreatureManager.ApplyMeta(state, meta);

        // Current health is compared along with the maximum, since a scaled creature must start
        // with full health.
        Assert.Equal((health, (float)health, min, max, resistance), (state.HealthMax, state.Health, state.Damage[0].Min, state.Damage[0].Max, state.Resistance[0].Value));
    }

    /// <summary>
    /// A well-formed pair with an unknown letter throws, unlike text that is no pair. The message
    /// is the bare letter, and a valid pair before it, as in H2S1, does not hide the error.
    /// </summary>
    [Theory]
    [InlineData("X2", "X")]
    [InlineData("H2S1", "S")]
    public void AnUnknownMetaLetterIsNotSupported(string meta, string letter)
    {
        var error = Assert.Throws<NotSupportedException>(() => CreatureManager.ApplyMeta(State(), meta));
        Assert.Equal(letter, error.Message);
    }

    /// <summary>
    /// The curve doubles 50 to 100 and the meta then makes it 150. The string is also kept on the
    /// state.
    /// </summary>
    [Fact]
    public void TheTimelineMetaOfASpawnedEnemyAppliesAfterTheCurves()
    {
        Params.EnemyBalance.Health = new Dependency(200, 0);
        AddCreature("Wolf", health: 50);

        var state = CreatureManager.CreateMonster("Wolf", 0, 1, "H1.5", 1).State!;

        Assert.Equal(150, state.HealthMax);
        Assert.Equal("H1.5", state.Meta);
    }

    /// <summary>
    /// UpdateState computes the damage afresh from the template, while current health, position and
    /// active effects carry over from the old state.
    /// </summary>
    [Fact]
    public void AMonsterRebuildsFromItsTemplateThroughTheFactoryAndKeepsWhatBelongsToTheFight()
    {
        // An even 20 to 20 spreads to 19 to 21, which is where the 19 in the last check comes
        // from.
        AddCreature("Wolf", health: 100, min: 20, max: 20);
        var wolf = CreatureManager.CreateMonster("Wolf", 0, 1, "", 1);
        Assert.Equal((CreatureType.Animal, "Wolf", "Wolf"), (wolf.Type, wolf.Id, wolf.Template));

        wolf.State!.Health = 40;
        wolf.State.Position = 7;
        // Adding the effect to the dictionary is enough, because UpdateState reads it when it
        // rebuilds the damage.
        wolf.State.EffectDict.Add(EffectId.DamageUp, new Effect(EffectId.DamageUp, 100, 50, 5, 0));

        var rebuilt = wolf.UpdateState(false, false);

        Assert.Equal((40f, 7), (rebuilt.Health, rebuilt.Position));
        Assert.Equal(29, rebuilt.Damage[0].Min); // 19 + 50 %, rounded
    }

    /// <summary>
    /// The creature template gives the numbers and the preset of the same id gives the look. Pools
    /// with a single entry make the random pick certain, so the outcome can be compared exactly.
    /// </summary>
    [Fact]
    public void AHumanoidEnemyWearsOneRandomPieceOfEachPoolAndAnEmptyEntryMeansNone()
    {
        AddCreature("Raider");
        AddPreset(new HumanoidAppearance
        {
            Id = "Raider",
            Race = Race.Human,
            Template = "Human",
            Armors = { "LightArmor" },
            Helmets = { "" },
            Weapons = { "Sword" },
            Shields = { "" },
            Hair = { "Mohawk" },
            BodyColors = { new Color(0.5f, 0.5f, 0.5f) },
            EyesColors = { Color.Blue },
            HairColorRandFactor = 0,
            BodyColorRandFactor = 0,
        });

        // The last argument tells a story character from a fighter; with false the state is built
        // from the creature template.
        var raider = CreatureManager.CreateHumanoid("Raider", 0, 1, "", 1, false);

        // The empty helmet and shield entries add no item at all, not an item with an empty id.
        Assert.Equal(new[] { "LightArmor", "Sword" }, raider.Equipped.Select(i => i.Id));
        Assert.All(raider.Equipped, i => Assert.Equal(1, i.Count));
        Assert.Equal((CreatureType.Humanoid, Race.Human, "Human", Nickname.Unknown), (raider.Type, raider.Race, raider.Template, raider.Nickname));
        Assert.Equal(100, raider.State!.HealthMax);

        var look = JObject.Parse(raider.AppearanceJson);
        Assert.Equal("Mohawk", (string?)look["Hair"]);
        Assert.Equal("", (string?)look["Body"]); // an empty pool gives no part
        Assert.Equal("", (string?)look["Underwear"]);
        Assert.Equal(255, (int)look["HairColor"]!["r"]!); // no hair colours: white
        // With a random factor of 0 the colour is not shifted, so 0.5 × 255 = 127.5 is stored as
        // 128.
        Assert.Equal(128, (int)look["BodyColor"]!["g"]!);
        Assert.Equal(255, (int)look["EyesColor"]!["b"]!);
    }

    /// <summary>
    /// No creature template is registered for the King, which works only because the last argument
    /// is true. Level 5 and the H2 meta are then ignored, but the preset still dresses him.
    /// </summary>
    [Fact]
    public void AStoryCharacterHasOnlyItsTeam()
    {
        AddPreset(new HumanoidAppearance { Id = "King", BodyColors = { Color.White }, EyesColors = { Color.White }, Armors = { "HeavyArmor" } });

        var king = CreatureManager.CreateHumanoid("King", 5, 0, "H2", 1, true);

        Assert.Equal((0, 0, 0, 0), (king.State!.Team, king.State.HealthMax, king.State.Level, king.State.Damage.Count));
        Assert.Equal("HeavyArmor", king.Equipped.Single().Id);
    }

    /// <summary>
    /// A goblin has its own preset plus one for its tribe, whose id ends in an asterisk and matches
    /// by the start of the name. Body, ears and colours come from the tribe. Hair stays the
    /// goblin's own here unless the id is a bomber or a samurai.
    /// </summary>
    [Theory]
    [InlineData("ForestGoblinScout", "ForestSkin", false)]
    [InlineData("CaveGoblinBomber", "CaveSkin", true)]
    [InlineData("CaveGoblinSamurai", "CaveSkin", true)]
    public void AGoblinTakesItsTribesLookAndBombersAndSamuraiAlwaysItsHair(string id, string body, bool tribeHair)
    {
        AddCreature(id);
        AddPreset(new HumanoidAppearance { Id = id, Race = Race.Goblin, Template = "Goblin", Hair = { "OwnHair" }, BodyColors = { Color.Red }, EyesColors = { Color.Red } });
        AddPreset(Tribe("ForestGoblin*", "ForestSkin"));
        AddPreset(Tribe("CaveGoblin*", "CaveSkin"));
        // Every chance roll fails, so only the id decides the hair.
        CRandom.CryptoProvider = new Core.ScriptedRandomGenerator(Enumerable.Repeat(99, 256).ToArray());

        var goblin = CreatureManager.CreateHumanoid(id, 0, 1, "", 1, false);

        var look = JObject.Parse(goblin.AppearanceJson);
        Assert.Equal(body, (string?)look["Body"]);
        Assert.Equal("GoblinEars", (string?)look["Ears"]);
        Assert.Equal(tribeHair ? "TribeHair" : "OwnHair", (string?)look["Hair"]);
        Assert.Equal(0, (int)look["BodyColor"]!["r"]!); // the tribe's green, not the preset's red
        // The tribe preset sets no template, so this value has to come from the goblin's own
        // preset.
        Assert.Equal("Goblin", goblin.Template);
    }

    /// <summary>
    /// The creature template exists in both halves, so the preset lookup is what fails. It demands
    /// exactly one match: none throws, and so do two.
    /// </summary>
    [Fact]
    public void AMissingOrDoubledPresetFails()
    {
        AddCreature("Raider");
        Assert.Throws<InvalidOperationException>(() => CreatureManager.CreateHumanoid("Raider", 0, 1, "", 1, false));

        AddPreset(new HumanoidAppearance { Id = "Raider", BodyColors = { Color.White }, EyesColors = { Color.White } });
        AddPreset(new HumanoidAppearance { Id = "Raider", BodyColors = { Color.White }, EyesColors = { Color.White } });
        Assert.Throws<InvalidOperationException>(() => CreatureManager.CreateHumanoid("Raider", 0, 1, "", 1, false));
    }

    /// <summary>
    /// The radius is given in steps of 0 to 255 while the channels run from 0 to 1. A radius of 20
    /// lets red move by about 0.078 around 0.5, and a radius of 0 must return the colour itself
    /// within the tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    public void RandomizedColoursStayWithinTheRadiusAndKeepAlpha(float radius)
    {
        var colour = new Color(0.5f, 0.4f, 0.3f, 0.25f);
        // The shift is random, so one draw could land inside the bounds by luck.
        for (var i = 0; i < 50; i++)
        {
            var moved = CreatureManager.RandomizeColor(colour, radius);
            Assert.InRange(moved.R, 0.5f - radius / 255f - 1e-6f, 0.5f + radius / 255f + 1e-6f);
            Assert.InRange(moved.B, 0.3f - radius / 255f - 1e-6f, 0.3f + radius / 255f + 1e-6f);
            Assert.Equal(0.25f, moved.A);
        }
    }

    /// <summary>
    /// Builds a tribe preset. The random factors are 0 so that the colours can be compared exactly,
    /// and the hair has its own name to tell it from the goblin's.
    /// </summary>
    private static HumanoidAppearance Tribe(string id, string body) => new()
    {
        Id = id,
        Race = Race.Goblin,
        Bodies = { body },
        Ears = { "GoblinEars" },
        Hair = { "TribeHair" },
        HairColors = { Color.Green },
        BodyColors = { new Color(0, 1, 0) },
        EyesColors = { Color.Yellow },
        HairColorRandFactor = 0,
        BodyColorRandFactor = 0,
    };

    /// <summary>
    /// Creates the static table on first use and then only appends. A second preset with the same
    /// id therefore stands beside the first, which the test of doubled presets needs.
    /// </summary>
    private static void AddPreset(HumanoidAppearance preset)
    {
        HumanoidAppearanceTable.Instance ??= new HumanoidAppearanceTable();
        HumanoidAppearanceTable.Instance.Humanoids.Add(preset);
    }
}
