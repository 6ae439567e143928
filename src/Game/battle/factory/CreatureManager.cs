using System.Globalization;
using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// Turns a creature id and a level into battle-ready data. Keeps no state: every result is a new object the caller
/// owns. Monsters rebuild their state through <see cref="Data.Creature.StateFactory"/>, which this class fills.
/// </summary>
public static partial class CreatureManager
{
    /// <summary>Letter-number pairs of an enemy's meta text, such as "H1.5D2".</summary>
    [GeneratedRegex(@"([A-Z])([0-9\.]+)")]
    internal static partial Regex MetaPattern();

    /// <summary>Lets every monster rebuild its state from its template (effects start and end mid-fight).</summary>
    public static void Install() => Data.Creature.StateFactory = PrepareState;

    public static Data.Creature CreateMonster(string id, int level, int team, string meta, float healthFactor)
    {
        Data.Creature.StateFactory ??= PrepareState;

        return new Data.Creature
        {
            Id = id,
            Template = id,
            Type = CreatureType.Animal,
            State = PrepareState(id, level, team, meta, healthFactor),
        };
    }

    /// <summary>A template scaled to <paramref name="level"/> by the enemy balance curves, then by the meta factors.</summary>
    public static CreatureState PrepareState(string id, int level, int team, string meta, float healthFactor)
    {
        var game = GameParams.Required;
        var balance = game.EnemyBalance;
        var speedFactor = game.SpeedFactor;
        var template = game.Creatures.SingleOrDefault(c => c.Id == id) ?? throw new InvalidOperationException("Creature params missed: " + id + ".");

        var state = template.ToState();
        state.Level = level;

        var health = balance.Health.Evaluate(level, true);
        state.HealthMax = Nearest((double)health * state.HealthMax / 100d * healthFactor);
        state.Health = state.HealthMax;
        state.HealthFactor = healthFactor;

        foreach (var damage in state.Damage)
        {
            // The spread widens the template range by 5 % on each side; integer percentages keep 9.5 an exact half.
            double d = balance.Damage.Evaluate(level, true);
            damage.Min = Nearest(d * (95 * damage.Min) / 10000d);
            damage.Max = Nearest(d * (105 * damage.Max) / 10000d);
        }

        foreach (var action in state.Moveset.Actions) action.Delay /= speedFactor;
        state.Moveset.Delay /= speedFactor;

        double resistance = balance.Resistance.Evaluate(level, true);
        foreach (var value in state.Resistance) value.Value = Nearest(resistance * value.Value / 100d);

        state.Speed = Nearest(balance.Speed.Evaluate(level, true) * (double)speedFactor);
        state.Exp = Nearest(balance.Exp.Evaluate(level, true) * (double)state.Exp / 100d);
        state.Team = team;
        state.Meta = meta;

        if (state.Moveset.Actions.Any(a => a.Type == MovesetActionType.Block))
        {
            if (state.Resistance.Count == 0) throw new IndexOutOfRangeException("Resistance missed for the blocker " + id + ".");
            state.Blocking = Nearest(state.Resistance[0].Value * (double)state.Blocking / 100d);
        }

        ApplyMeta(state, meta);
        return state;
    }

    /// <summary>Multiplies health (H), resistances (R) or damage (D) by the factors of the meta text, in order.</summary>
    public static void ApplyMeta(CreatureState state, string? meta)
    {
        if (string.IsNullOrEmpty(meta)) return;

        foreach (Match match in MetaPattern().Matches(meta))
        {
            var letter = match.Groups[1].Value;
            double factor = float.Parse(match.Groups[2].Value, NumberStyles.Float, CultureInfo.InvariantCulture);

            switch (letter)
            {
                case "H":
                    state.HealthMax = Nearest(factor * state.HealthMax);
                    state.Health = state.HealthMax;
                    break;
                case "R":
                    foreach (var resistance in state.Resistance) resistance.Value = Nearest(factor * resistance.Value);
                    break;
                case "D":
                    foreach (var damage in state.Damage) damage.Min = Nearest(factor * damage.Min);
                    foreach (var damage in state.Damage) damage.Max = Nearest(factor * damage.Max);
                    break;
                default:
                    throw new NotSupportedException(letter);
            }
        }
    }

    /// <summary>
    /// A humanoid enemy or story character with a random look and equipment from its preset. A story character
    /// (<paramref name="dialog"/>) does not fight and carries only its team.
    /// </summary>
    public static Data.Humanoid CreateHumanoid(string id, int level, int team, string meta, float healthFactor, bool dialog)
    {
        Data.Creature.StateFactory ??= PrepareState;

        var preset = Presets.Single(p => p.Id == id);
        var look = new HeroLook
        {
            Hair = Pick(preset.Hair),
            HairColor = ToRgba(preset.HairColors.Count > 0 ? preset.HairColors.Random() : Color.White),
            Ears = Pick(preset.Ears),
            Eyebrows = Pick(preset.Eyebrows),
            Eyes = Pick(preset.Eyes),
            EyesColor = ToRgba(preset.EyesColors.Random()),
            Mouth = Pick(preset.Mouths),
            Body = Pick(preset.Bodies),
            BodyColor = ToRgba(preset.BodyColors.Random()),
            Underwear = "",
        };

        if (preset.Race == Race.Goblin)
        {
            CompleteGoblinAppearance(look, id);
        }
        else
        {
            look.HairColor = ToRgba(RandomizeColor(ToColor(look.HairColor), preset.HairColorRandFactor));
            look.BodyColor = ToRgba(RandomizeColor(ToColor(look.BodyColor), preset.BodyColorRandFactor));
        }

        var humanoid = new Data.Humanoid
        {
            Id = id,
            Type = CreatureType.Humanoid,
            Template = preset.Template,
            Race = preset.Race,
            AppearanceJson = look.ToJson(),
        };

        foreach (var pool in new[] { preset.Armors, preset.Helmets, preset.Weapons, preset.Shields })
        {
            if (pool.Count > 0) humanoid.Equipped.Add(new Item(pool.Random(), 1));
        }

        // An empty id in a pool means "none of these".
        humanoid.Equipped.RemoveAll(i => string.IsNullOrEmpty(i.Id));

        humanoid.State = dialog ? new CreatureState { Team = team } : PrepareState(id, level, team, meta, healthFactor);
        return humanoid;
    }

    /// <summary>Gives a goblin the body, face and (sometimes) the hair of its tribe's shared look.</summary>
    internal static void CompleteGoblinAppearance(HeroLook appearance, string id)
    {
        var tribe = id.Contains("Forest", StringComparison.Ordinal) ? "ForestGoblin*" : "CaveGoblin*";
        var preset = Presets.Single(p => p.Id == tribe);

        appearance.Body = Pick(preset.Bodies);
        appearance.BodyColor = ToRgba(preset.BodyColors.Random());
        appearance.Ears = Pick(preset.Ears);
        appearance.Eyes = Pick(preset.Eyes);
        appearance.EyesColor = ToRgba(preset.EyesColors.Random());
        appearance.Mouth = Pick(preset.Mouths);

        // Bombers and samurai always wear the tribe's hair; the others only now and then.
        if (CRandom.Chance(30) || id.Contains("Bomber", StringComparison.Ordinal) || id.Contains("Samurai", StringComparison.Ordinal))
        {
            appearance.Hair = Pick(preset.Hair);
            appearance.HairColor = ToRgba(preset.HairColors.Count > 0 ? preset.HairColors.Random() : Color.White);
        }

        appearance.HairColor = ToRgba(RandomizeColor(ToColor(appearance.HairColor), preset.HairColorRandFactor));
        appearance.BodyColor = ToRgba(RandomizeColor(ToColor(appearance.BodyColor), preset.BodyColorRandFactor));
    }

    /// <summary>Moves red, green and blue each by its own amount within ±<paramref name="radius"/> of 255; alpha stays.</summary>
    public static Color RandomizeColor(Color color, float radius)
    {
        var random = EngineRandom.Shared;
        var r = color.R + random.Range(-radius, radius) / 255f;
        var g = color.G + random.Range(-radius, radius) / 255f;
        var b = color.B + random.Range(-radius, radius) / 255f;
        return new Color(r, g, b, color.A);
    }

    /// <summary>The nearest integer, halves to the even neighbour.</summary>
    internal static int Nearest(double value) => (int)Math.Round(value);

    /// <summary>The built-in appearance presets, read on first use in any scene.</summary>
    private static List<HumanoidAppearance> Presets
    {
        get
        {
            if (HumanoidAppearanceTable.Instance == null) HumanoidAppearanceTable.Initialize();
            return (HumanoidAppearanceTable.Instance ?? throw new InvalidOperationException("HumanoidAppearanceTable.Instance missed.")).Humanoids;
        }
    }

    private static string Pick(List<string> pool) => pool.Count > 0 ? pool.Random() : "";

    private static HeroLook.Rgba ToRgba(Color color)
    {
        var c = color.ToColor32();
        return new HeroLook.Rgba(c.R, c.G, c.B, c.A);
    }

    private static Color ToColor(HeroLook.Rgba rgba) =>
        Color.FromColor32(new Color32(ToByte(rgba.R), ToByte(rgba.G), ToByte(rgba.B), ToByte(rgba.A)));

    private static byte ToByte(int channel) => (byte)Math.Clamp(channel, 0, 255);
}
