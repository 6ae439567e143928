namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The story dialogs the game hands over, each made anew for its caller: the map's goblin camp, the reward
/// screen's meetings and camps, the training's princess and the quests screen's lost princess.
/// </summary>
public static class DialogHandOver
{
    public const string ForestCampId = "Dialog.ForestCamp";
    public const string MeetingBardsId = "Dialog.MeetingBards";
    public const string MeetingArielId = "Dialog.MeetingAriel";
    public const string PrincessLostId = "Dialog.PrincessLost";

    /// <summary>Every dialog id the game can hand over; each needs a script.</summary>
    public static readonly IReadOnlyList<string> Ids = new[]
    {
        ForestCampId, MeetingBardsId, "Dialog.MeetingOakStump", "Dialog.MeetingHawkEye", "Dialog.MeetingThief",
        "Dialog.Traitor", "Dialog.CaveCamp", MeetingArielId, PrincessLostId,
    };

    /// <summary>The dialog a freshly started process replays when nothing was handed over.</summary>
    public static DialogContent Initial() => new() { Id = MeetingBardsId, Background = "Forest" };

    public static DialogContent ForestCamp() =>
        Make(ForestCampId, "Forest", false, ("Rex", "Watchdog"), ("Jack", "Watchdog"), ("Sentry", "ForestGoblinShaman")).At(0, 2, 7);

    public static DialogContent MeetingBards() => Make(MeetingBardsId, "Forest", true, ("DrumBard", "DrumBard"), ("BagpipesBard", "BagpipesBard"));

    /// <summary>The meeting of a hero the forest unlocks: the hero speaks under its own name.</summary>
    public static DialogContent Meeting(string dialogId, string hero) => Make(dialogId, "Forest", false, (hero, hero));

    public static DialogContent Traitor() => Make("Dialog.Traitor", "Forest", false, ("Gregory", "CapturedGuardian"));

    public static DialogContent CaveCamp() => Make("Dialog.CaveCamp", "Cave", false, ("Goblin", "CaveGoblinShaman"));

    /// <summary>After the training, won or skipped.</summary>
    public static DialogContent MeetingAriel() =>
        Make(MeetingArielId, "Field", true, ("Wilhelm", "Guardian"), ("Ariel", "Princess"), ("Gregory", "Guardian"));

    /// <summary>When the reward of finding Woody is taken.</summary>
    public static DialogContent PrincessLost() =>
        Make(PrincessLostId, "Field", false, ("Guardian", "Guardian"), ("King", "King"), ("Ares", "Guardian"));

    private static DialogContent Make(string id, string background, bool skippable, params (string Speaker, string Character)[] characters)
    {
        var map = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (speaker, character) in characters) map.Add(speaker, character);
        return new DialogContent { Id = id, Background = background, Characters = map, Skippable = skippable };
    }

    private static DialogContent At(this DialogContent content, params int[] positions)
    {
        content.Positions = positions.ToList();
        return content;
    }
}
