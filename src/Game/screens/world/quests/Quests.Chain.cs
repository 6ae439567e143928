/*
 * Defines the fixed chain of story quests and the humanoids that give them. QuestList calls the
 * Collect, Complete and PrincessLost factories, which share New, and New resolves each giver by
 * name in QuestAuthors. Progress is not written to these objects: the screen stores it in the
 * profile under the quest's id. That id also forms the "Quest.<id>.Title" and
 * "Quest.<id>.Description" text keys, so renaming one affects saved profiles and localization
 * alike.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Corvatch.Common;

namespace Assets.Quorvale.Scripts.Interface;

public sealed partial class Quests
{
    /// <summary>
    /// Must stay equal to RewardRules.DogQuest, which records state 2 under this key when the
    /// goblin camp is first won. PrincessLost waits for state 0 under the same key, and TakeReward
    /// branches on it.
    /// </summary>
    public const string FindWoody = "FindWoody";
    public const string BadJoke = "BadJoke";

    /// <summary>The quest givers, built once per process; "Hero" stands for the hero being played.</summary>
    public static readonly IReadOnlyDictionary<string, Data.Humanoid> QuestAuthors = BuildAuthors();

    /// <summary>The sixteen story quests, made anew on every read so that nobody can change the chain for the others.</summary>
    public static List<Quest> QuestList
    {
        // The quests and their item lists are new on each read, but the Author objects come from
        // QuestAuthors and are shared by all copies, so changing a giver would show up everywhere.
        get
        {
            // The order here is the order of the story entries on the board, because OnOpen only
            // filters the list. Repeated items are separate reward entries: "SadNews" pays Gold 20
            // four times, 80 in all.
            return new List<Quest>
            {
                Collect("LearnToCook", "Hero", null, Items(("RoastMeat", 1)), Items(("RoastMeat", 1), ("Exp", 100))),
                Collect("StolenBelongings", "Hero", null, Items(("StolenBelongings", 1)), Items(("Gold", 500), ("Exp", 2000))),
                Collect(FindWoody, "Ariel", null, Items(("Woody", 1), ("Jamon", 1)), Items(("Wine", 1), ("Exp", 1500)), any: true),
                Collect("Cider", "Darek", null, Items(("GreenApple", 15)), Items(("CiderRecipe", 1), ("Cider", 2), ("Cider", 2), ("Exp", 500))),
                Collect("SadNews", "Messenger", "Forest.0", new List<Item>(), Items(("Gold", 20), ("Gold", 20), ("Gold", 20), ("Gold", 20))),
                Collect("WolfSkins", "Robin", "Forest.3", Items(("WolfSkin", 10)), Items(("Gold", 100), ("Exp", 1000))),
                Collect("DonerRecipe", "DoDo", "Forest.3.0", Items(("RoastMeat", 10)), Items(("DonerRecipe", 1))),
                Complete("RatDen", "Janet", "Forest.4", "Forest.4.1", Items(("HealthPotionS", 2), ("HealthPotionS", 2), ("StaminaPotionS", 2), ("Exp", 2000)),
                    "Forest.4.0", "Forest.4.1"),
                Collect("Cannibals", "Darek", "Forest.3", Items(("GoblinTreasures", 2)), Items(("Rum", 1), ("Rum", 1), ("Gold", 500), ("Exp", 3000)),
                    opens: new[] { "Forest.3.0", "Forest.3.1", "Forest.4.0.0" }),
                Collect("BlackBoarSkins", "Robin", "Forest.5", Items(("BlackBoarSkin", 10)), Items(("Gold", 250), ("Exp", 2000))),
                Complete("ShadowLair", "Robin", "Forest.7", "Forest.7.1", Items(("RedApple", 1), ("Exp", 3000)), "Forest.7.0", "Forest.7.1"),
                PrincessLost(),
                // The camp's location id is "Cave.Camp.0": the quest asks for that node, or it could never be done.
                Complete("FollowTheTrail", "Gregory", "Forest.9", "Cave.Camp.0", Items(("Exp", 2000))),
                Complete("CaveOutpost", "OldMiner", "Cave.4", "Cave.7", Items(("Exp", 2000)), "Cave.5", "Cave.6", "Cave.7"),
                Complete(BadJoke, "Darek", "Cave.5", "Cave.8.2", Items(("Exp", 2000)), "Cave.8.0", "Cave.8.1", "Cave.8.2"),
                Complete("Nightmare", "Robin", "Cave.8", "Cave.8.0.0", Items(("Exp", 2000)), "Cave.8.0.0"),
            };
        }
    }

    /// <summary>The one quest of that id; the chain holds each id once.</summary>
    public static Quest Find(string id) => QuestList.Single(q => q.Id == id);

    /// <summary>
    /// Has no unlocking location; the condition decides instead. With FindWoody missing from the
    /// profile, or at the 2 recorded by the camp's first win, it is false; only 0, the completed
    /// state, makes it true.
    /// </summary>
    private static Quest PrincessLost()
    {
        var quest = Complete("PrincessLost", "King", null, "Forest.9", Items(("Exp", 2000)), "Forest.9");
        // Read on every call, so one list follows the profile as Woody comes home.
        quest.UnlockCondition = () => Profile.Required.Quests.TryGetValue(FindWoody, out var state) && state == 0;
        return quest;
    }

    /// <summary>
    /// The any flag only selects the quest type. Both collecting types make the screen show the
    /// needs and remove them from the profile when the reward is taken, so needs must list what is
    /// really handed over.
    /// </summary>
    private static Quest Collect(string id, string author, string? unlockedBy, List<Item> needs, List<Item> reward, bool any = false, string[]? opens = null)
    {
        var quest = New(id, author, unlockedBy, any ? QuestType.CollectItemsAny : QuestType.CollectItems, reward, opens ?? Array.Empty<string>());
        quest.Items = needs;
        return quest;
    }

    /// <summary>
    /// The target goes into Meta and no needs are set, so the screen hides the delivery grid. The
    /// opened locations are separate from the target and may include it: "RatDen" targets
    /// Forest.4.1 and opens Forest.4.0 and Forest.4.1, while "FollowTheTrail" opens none.
    /// </summary>
    private static Quest Complete(string id, string author, string? unlockedBy, string location, List<Item> reward, params string[] opens)
    {
        var quest = New(id, author, unlockedBy, QuestType.CompleteLocation, reward, opens);
        quest.Meta = location;
        return quest;
    }

    private static Quest New(string id, string author, string? unlockedBy, QuestType type, List<Item> reward, string[] opens)
    {
        // The indexer throws on a giver that BuildAuthors does not add, so one misspelled name
        // breaks every read of QuestList, including Find for other ids.
        var quest = new Quest { Id = id, UnlockedBy = unlockedBy, Author = QuestAuthors[author], Type = type };
        quest.Reward.AddRange(reward);
        quest.UnlockedLocations.AddRange(opens);
        return quest;
    }

    /// <summary>
    /// Keeps order and duplicates, so equal ids are not merged into one stack.
    /// </summary>
    private static List<Item> Items(params (string Id, int Count)[] items) => items.Select(i => new Item(i.Id, i.Count)).ToList();

    /// <summary>
    /// Keys are matched case-sensitively, and each doubles as the end of the
    /// "Quest.Author.&lt;id&gt;" text key that ShowGiver localizes.
    /// </summary>
    private static IReadOnlyDictionary<string, Data.Humanoid> BuildAuthors()
    {
        var authors = new OrderedDictionary<string, Data.Humanoid>(StringComparer.Ordinal);
        void Add(string id, CharacterAppearance? look, string? equipped = null, Race race = Race.Human)
        {
            var humanoid = new Data.Humanoid { Id = id, Race = race, Type = CreatureType.Humanoid, Template = race == Race.Goblin ? "Goblin" : "Human" };
            // Without a look the humanoid keeps the appearance it was constructed with.
            if (look != null) humanoid.Appearance = look;
            if (equipped != null) humanoid.Equipped.Add(new Item(equipped, 1));
            authors.Add(id, humanoid);
        }

        static KitColor C(byte r, byte g, byte b) => new(r, g, b);
        static CharacterAppearance Look(string? hair, KitColor? hairColor, string? eyebrows, string eyes, KitColor eyesColor, string mouth, KitColor body)
        {
            // A missing hair or eyebrows name becomes an empty string, while a missing hair color
            // leaves the default of CharacterAppearance in place.
            var look = new CharacterAppearance { Hair = hair ?? "", Eyebrows = eyebrows ?? "", Eyes = eyes, EyesColor = eyesColor, Mouth = mouth, BodyColor = body };
            if (hairColor is { } color) look.HairColor = color;
            return look;
        }

        var skin = C(255, 200, 120);
        var brown = C(100, 50, 0);
        var blue = C(0, 200, 255);
        var yellow = C(255, 255, 0);
        // Needed only so that New can resolve "Hero"; ShowGiver displays the profile's hero
        // instead of this entry.
        Add("Hero", null);
        Add("Ariel", Look("Pigtail", C(255, 255, 255), "Eyebrows2", "Girl", blue, "Smile", skin), "ArielCrown");
        Add("Darek", Look("SideBangs", brown, "Default", "Boy", blue, "Default", skin), "PeasantCap");
        Add("Messenger", Look("BuzzCut", brown, "Eyebrows3", "Boy02", C(200, 100, 0), "Smirk", skin), "BowmanHat");
        Add("Janet", Look("Pigtail", C(255, 180, 100), "Eyebrows2", "Girl", C(0, 255, 0), "Default", skin));
        Add("Robin", Look("BuzzCut", brown, "Eyebrows3", "Evil", blue, "Default", skin), "HunterHat");
        var dodo = Look(null, null, null, "Type4", yellow, "Type6", C(100, 120, 20));
        // Look has no parameters for ears and body, so they are set on its result.
        dodo.Ears = "Type4";
        dodo.Body = "Type1";
        Add("DoDo", dodo, race: Race.Goblin);
        Add("King", Look("SideBangs", C(255, 255, 255), "Eyebrows1", "Man", blue, "Default", skin), "KingCrown");
        Add("Gregory", Look("BuzzCut", brown, "Default", "Man", C(100, 100, 100), "Default", skin), "GuardianHelm");
        Add("OldMiner", Look("SideBangs", brown, "Default", "Man", yellow, "Mouth02", skin), "WorkerHat");
        // Daily quests also find their giver in this table, through ShowGiver, so check their
        // authors too before removing an entry the story chain does not name.
        Add("Cook", Look("BuzzCut", brown, "Eyebrows2", "Boy01", yellow, "Mouth02", skin), "DarnedBandana");
        Add("Blacksmith", Look("BuzzCut", C(50, 50, 50), "Eyebrows1", "Evil", C(200, 100, 0), "Mouth10", skin), "RoughLeatherHelmet");
        return authors;
    }
}
