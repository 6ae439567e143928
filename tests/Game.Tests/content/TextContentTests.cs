/*
 * Checks the English and Russian tables against the keys in use and against the small formats
 * their texts follow. KeysInUse joins the fixed lists with names taken from enums and from the
 * content record, and each key is looked up in both languages. Further tests cover numbered
 * arguments, named placeholders in skill descriptions, and dialog scripts. A script is split into
 * speaker, message and label rows, and its speakers are compared with the Dialogs table, which
 * also supplies the dialog keys.
 */
using System.Text.RegularExpressions;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Content;

public partial class TextContentTests
{
    /// <summary>
    /// Each name becomes the middle of two keys, Quest.name.Title and Quest.name.Description, so
    /// the spelling must match the tables exactly.
    /// </summary>
    private static readonly string[] StoryQuests =
    {
        "LearnToCook", "StolenBelongings", "FindWoody", "Cider", "SadNews", "WolfSkins", "DonerRecipe", "RatDen", "Cannibals", "BlackBoarSkins",
        "ShadowLair", "PrincessLost", "FollowTheTrail", "CaveOutpost", "BadJoke", "Nightmare",
    };

    private static readonly string[] Givers = { "Hero", "Ariel", "Darek", "Messenger", "Janet", "Robin", "DoDo", "King", "Gregory", "OldMiner", "Cook", "Blacksmith" };

    /// <summary>
    /// Keys listed whole, because they do not follow from an enum or an item. A key added here is
    /// at once required in both languages.
    /// </summary>
    private static readonly string[] FixedKeys =
    {
        "Common.WeaponMasteryMax", "Common.Recipe", "Common.OutOf", "Common.CharacterUnlocked", "Common.Received", "Common.ReplaceBooster", "Common.Empty",
        "Common.Farm", "Common.Stash", "Common.NoFunds", "Common.NoExp", "Common.Inventory", "Common.Skills", "Common.Trader", "Common.RoyalArsenal",
        "Common.SantaShop", "Common.Grocery", "Common.Blacksmith", "Common.Kitchen", "Dialog.NeedUpdate", "Dialog.Abort", "Dialog.LeaveBattle", "Dialog.AutoEquip", "Storage.ProfileNotSaved", "Storage.ProfileKeptAside", "Storage.ItemsWaiting", "Storage.TemporaryFolder", "Storage.ArtNotSaved",
        "Dialog.Message", "Dialog.Warning", "Dialog.Error", "Dialog.Congrats", "Forest.Description", "Cave.Description", "AdReward.EnterLocation",
        "Village.LearnSkill", "Quest.Unlocked", "Quest.BadJoke.Popup", "Quest.FindWoody.Title", "GameShop.Chest.t1", "Inventory.GradeLocked",
        "Training.Attack", "Training.Block", "Training.ChargedSlash", "Training.Eat", "Training.Shot", "Training.Evade", "Training.ChargedShot",
        "Training.Recipe", "Training.FinishHim", "Training.Congratulations", "Training.Reward", "Tips.Skills", "Tips.Gunpowder", "Tips.Overload",
        "Tips.Forge", "Tips.Kitchen", "Tips.Gemstone", "Item.Type", "Item.Class", "Item.Grade", "Item.Rarity", "Item.Modifier", "Item.Mastery",
        "Item.Weight", "Item.Weight.Unit", "Item.Price", "Item.Price.Unit", "Time.Seconds", "Time.Milliseconds", "State.Health", "State.Stamina",
        "State.StaminaRecovery", "State.Resistance", "State.Damage", "State.Accuracy", "State.Fatigue", "State.CriticalChance", "State.CriticalDamage",
        "State.Blocking", "State.BlockingFatigue", "State.Speed", "State.Weight", "State.XP", "PropertyId.ChargeSpeed", "SkillInfo.Learn",
        "SkillInfo.Improve", "Skill.Blacksmith.Name", "Craft.NoSkill", "Craft.NoMaterials", "Craft.NoExp", "Craft.SelectAugmentation",
        "Settings.Difficulty", "Settings.Graphics", "Settings.Graphics.Performance", "Settings.Graphics.Balanced", "Settings.Graphics.Quality",
    };

    // Keys filled with arguments, and how many they take.
    public static TheoryData<string, int> FormatKeys => new()
    {
        { "Common.WeaponMasteryMax", 2 }, { "Common.OutOf", 1 }, { "Common.CharacterUnlocked", 1 }, { "Common.Received", 1 }, { "Common.ReplaceBooster", 2 },
        { "Dialog.NeedUpdate", 3 }, { "Dialog.AutoEquip", 1 }, { "Quest.Unlocked", 1 }, { "Inventory.GradeLocked", 3 }, { "Craft.NoSkill", 1 },
    };

    /// <summary>
    /// Gathers the keys that must have text. Where a name comes from an enum or the content record,
    /// new entries are picked up without an edit here; StoryQuests, Givers, FixedKeys and Dialogs
    /// are extended by hand.
    /// </summary>
    public static TheoryData<string> KeysInUse()
    {
        var keys = new List<string>(FixedKeys);
        keys.AddRange(StoryQuests.SelectMany(q => new[] { $"Quest.{q}.Title", $"Quest.{q}.Description" }));
        keys.AddRange(Givers.Select(g => "Quest.Author." + g));
        // The author key is added for each daily quest too, so an author who is not among Givers
        // still needs a name in the tables.
        keys.AddRange(ContentRecord.Params.DailyQuests!.SelectMany(q => new[] { $"DailyQuest.{q.Id}.Title", $"DailyQuest.{q.Id}.Description", "Quest.Author." + q.Author }));
        keys.AddRange(Enum.GetNames<Nickname>().Where(n => n != nameof(Nickname.Unknown)).SelectMany(n => new[] { $"Hero.{n}.Nickname", $"Hero.{n}.Bio" }));
        keys.AddRange(Enum.GetNames<SkillId>().SelectMany(s => new[] { $"Skill.{s}.Name", $"Skill.{s}.Description" }));
        keys.AddRange(Enum.GetNames<ItemType>().Select(n => "ItemType." + n));
        keys.AddRange(Enum.GetNames<ItemClass>().Where(n => n != nameof(ItemClass.Unknown)).Select(n => "ItemClass." + n));
        keys.AddRange(new[] { "TwoHanded", "Light", "Heavy", "Short", "Long" }.Select(n => "ItemTag." + n));
        keys.AddRange(Enum.GetNames<ItemRarity>().Select(n => "Item.Rarity." + n));
        keys.AddRange(Enum.GetNames<ItemModifier>().Where(n => n != nameof(ItemModifier.None)).Select(n => "ItemModifier." + n));
        // Takes every PropertyId but these four, whether or not an item uses it, which is wider
        // than the item-based list in HeroScreenContentTests.
        keys.AddRange(Enum.GetNames<PropertyId>().Where(n => n is not ("Craft" or "CustomPrice" or "Materials" or "ShopChance")).Select(n => "PropertyId." + n));
        keys.AddRange(Enum.GetNames<EffectId>().Select(n => "PropertyId.Effect." + n));
        keys.AddRange(Enum.GetNames<CreatureGroup>().Select(n => "Creature.Group." + n));
        // Range takes a start and a count, so this gives the suffixes 0 to 4.
        keys.AddRange(Enumerable.Range(0, 5).Select(i => "Settings.Difficulty." + i));
        // Items without Ammo give null and are dropped; otherwise a bare prefix would be demanded
        // as a key.
        keys.AddRange(ContentRecord.Params.Items.Select(i => i.FindProperty(PropertyId.Ammo)?.Value).Where(v => v != null).Select(v => "PropertyId.Ammo." + v));
        keys.AddRange(Dialogs.Keys);
        var data = new TheoryData<string>();
        // The sources overlap: Quest.FindWoody.Title, for one, is both a fixed key and built from
        // StoryQuests. Distinct leaves one test case for it.
        foreach (var key in keys.Distinct()) data.Add(key);
        return data;
    }

    [Theory]
    [MemberData(nameof(KeysInUse))]
    public void Key_has_English_and_Russian_text(string key)
    {
        foreach (var language in new[] { "English", "Russian" })
        {
            // A missing row and a blank text fail alike, and the message tells which language is
            // at fault.
            Assert.True(ContentRecord.Tables[language].TryGetValue(key, out var text) && !string.IsNullOrWhiteSpace(text), $"{key} ({language})");
        }
    }

    [Fact]
    public void Every_table_row_is_complete_in_both_languages()
    {
        var english = ContentRecord.Tables["English"];
        var russian = ContentRecord.Tables["Russian"];
        // Both key lists are sorted the same way, so row order is irrelevant and a key found in
        // only one language breaks the equality.
        Assert.Equal(english.Keys.OrderBy(k => k, StringComparer.Ordinal), russian.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.All(english, pair => Assert.False(string.IsNullOrWhiteSpace(pair.Value), pair.Key));
        Assert.All(russian, pair => Assert.False(string.IsNullOrWhiteSpace(pair.Value), pair.Key));
    }

    [Theory]
    [MemberData(nameof(FormatKeys))]
    public void Formatted_text_takes_its_arguments(string key, int count)
    {
        // For a count of 2 the arguments are #0 and #1. Format throws if a text asks for an index
        // beyond them, and the loop below fails if a text leaves one out, so a translation can
        // neither add nor drop an argument.
        var args = Enumerable.Range(0, count).Select(i => (object)("#" + i)).ToArray();
        foreach (var language in new[] { "English", "Russian" })
        {
            var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ContentRecord.Tables[language][key], args);
            for (var i = 0; i < count; i++) Assert.Contains("#" + i, text);
        }
    }

    [Fact]
    public void Skill_descriptions_use_only_filled_placeholders()
    {
        // The placeholder names a description may use. A new one must be listed here, and in the
        // skill's Meta as well unless it is Effect.
        var allowed = new HashSet<string> { "Effect", "Chance", "Duration", "Timeout", "SpeedUp", "Stamina", "Bonus", "Accuracy", "Grade", "Weight", "Charge", "Blocking", "Stage" };
        // Skill definitions come from a fresh GameParams, not from the content record that the
        // texts are read from.
        var skills = new GameParams().Skills;
        foreach (var skill in Enum.GetValues<SkillId>())
        {
            foreach (var language in new[] { "English", "Russian" })
            {
                var text = ContentRecord.Tables[language][$"Skill.{skill}.Description"];
                foreach (Match match in Placeholder().Matches(text))
                {
                    var name = match.Groups[1].Value;
                    Assert.True(allowed.Contains(name), $"{skill} ({language}) uses {{{name}}}");
                    // Effect is exempt from the Meta lookup, and a skill without a definition is
                    // held only to the allowed names.
                    if (name != "Effect" && skills.TryGetValue(skill, out var definition))
                    {
                        Assert.True(definition.Meta.ContainsKey(name), $"{skill} ({language}) shows {{{name}}} without a value for it");
                    }
                }
            }
        }
    }

    // Who stands on stage in each story dialog: speaker name → whether it may speak.
    private static readonly Dictionary<string, string[]> Dialogs = new()
    {
        ["Dialog.ForestCamp"] = new[] { "Sentry" },
        ["Dialog.MeetingBards"] = new[] { "DrumBard", "BagpipesBard" },
        ["Dialog.MeetingOakStump"] = new[] { "OakStump" },
        ["Dialog.MeetingHawkEye"] = new[] { "HawkEye" },
        ["Dialog.MeetingThief"] = new[] { "Thief" },
        ["Dialog.Traitor"] = new[] { "Gregory" },
        ["Dialog.CaveCamp"] = new[] { "Goblin" },
        ["Dialog.MeetingAriel"] = new[] { "Wilhelm", "Ariel", "Gregory" },
        ["Dialog.PrincessLost"] = new[] { "Guardian", "King", "Ares" },
    };

    /// <summary>
    /// Pairs each dialog with both languages: nine dialogs give 18 cases, so a fault in one
    /// translation is reported on its own.
    /// </summary>
    public static TheoryData<string, string> DialogScripts()
    {
        var data = new TheoryData<string, string>();
        foreach (var id in Dialogs.Keys)
        {
            data.Add(id, "English");
            data.Add(id, "Russian");
        }

        return data;
    }

    /// <summary>
    /// Treats a text as one row per line, speaker:message with an optional :label. Labels serve
    /// both as jump targets and as commands, and those starting with ASK? offer two answers that
    /// must be labels in the same script.
    /// </summary>
    [Theory]
    [MemberData(nameof(DialogScripts))]
    public void Dialog_script_parses_and_every_jump_lands(string id, string language)
    {
        // Trimming the whole text drops blank lines at its ends, and trimming each line removes a
        // carriage return left by the split. A blank line in the middle remains as a row of one
        // part and fails below.
        var rows = ContentRecord.Tables[language][id].Trim().Split('\n').Select(l => l.Trim()).Select(l => l.Split(':')).ToList();
        // Hero may speak in any dialog and is therefore not listed in Dialogs.
        var speakers = new HashSet<string>(Dialogs[id]) { "Hero" };
        var labels = rows.Where(r => r.Length >= 3).Select(r => r[2]).ToList();

        foreach (var row in rows)
        {
            // Since rows are split at every colon, a colon inside a message adds a part:
            // Hero:Wait:what:END has four and fails.
            Assert.True(row.Length is 2 or 3, $"{id} ({language}): '{string.Join(':', row)}' needs speaker:message[:label]");
            Assert.Contains(row[0], speakers);
            Assert.False(string.IsNullOrWhiteSpace(row[1]), id);
            Assert.DoesNotContain('[', row[1]);
            if (row.Length == 3 && row[2].StartsWith("ASK?", StringComparison.Ordinal))
            {
                // Skips the four characters of ASK?, so ASK?YES/NO gives YES and NO. Each must
                // equal a whole label in this script, or the jump would have nowhere to land.
                var answers = row[2][4..].Split('/');
                Assert.Equal(2, answers.Length);
                Assert.All(answers, a => Assert.Contains(a, labels));
            }
        }

        // The last row may carry a label, but not a question.
        var last = rows[^1];
        Assert.False(last.Length == 3 && last[2].StartsWith("ASK?", StringComparison.Ordinal), id + " ends on a question");
        // The labels required from here on belong to particular dialogs. They are checked in both
        // languages, so translating or renaming one in a single table fails.
        if (id == "Dialog.PrincessLost") Assert.Contains("IF_WOODY_SAVED", labels);
        if (id == "Dialog.ForestCamp")
        {
            // Only the first answer is fixed; the second may be any label, which the loop above
            // has already found in the script. The slash keeps PAY50 from matching PAY500.
            Assert.Contains(labels, l => l.StartsWith("ASK?PAY500/", StringComparison.Ordinal));
            Assert.Contains(labels, l => l.StartsWith("ASK?PAY50/", StringComparison.Ordinal));
            Assert.Contains("START_BATTLE", labels);
        }

        if (id == "Dialog.MeetingBards") Assert.Contains("PLAY_BARD_MELODY", labels);
    }

    [Fact]
    public void Comics_captions_name_their_page()
    {
        // English alone is enough, because another test holds both tables to the same keys.
        var captions = ContentRecord.Tables["English"].Keys.Where(k => k.StartsWith("Comics.", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so without this line a changed prefix would go
        // unnoticed.
        Assert.NotEmpty(captions);
        // The part after the first dot must be a whole number: Comics.3.1 gives 3.
        Assert.All(captions, c => Assert.True(int.TryParse(c.Split('.')[1], out _), c));
    }

    /// <summary>
    /// Matches letters only, so a numbered argument such as {0} is not taken for a named
    /// placeholder.
    /// </summary>
    [GeneratedRegex(@"\{([A-Za-z]+)\}")]
    private static partial Regex Placeholder();
}
