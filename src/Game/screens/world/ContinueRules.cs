namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Where Continue leads after a location: a story dialog, or null for back to the map.</summary>
public static class ContinueRules
{
    public static StoryHandOver? Next(string locationId, bool success, bool completed)
    {
        if (!success) return null;
        if (locationId == "Forest.1") return new("Dialog.MeetingBards", "Forest", new[] { ("DrumBard", "DrumBard"), ("BagpipesBard", "BagpipesBard") }, true);
        if (completed)
        {
            switch (locationId)
            {
                case "Forest.0": return Meeting("Dialog.MeetingOakStump", "OakStump");
                case "Forest.2": return Meeting("Dialog.MeetingHawkEye", "HawkEye");
                case "Forest.3": return Meeting("Dialog.MeetingThief", "Thief");
                case "Forest.9": return new("Dialog.Traitor", "Forest", new[] { ("Gregory", "CapturedGuardian") }, false);
            }
        }

        if (locationId == "Cave.Camp.0") return new("Dialog.CaveCamp", "Cave", new[] { ("Goblin", "CaveGoblinShaman") }, false);
        if (locationId == RewardRules.Training)
        {
            return new("Dialog.MeetingAriel", "Field", new[] { ("Wilhelm", "Guardian"), ("Ariel", "Princess"), ("Gregory", "Guardian") }, true);
        }

        return null;
    }

    private static StoryHandOver Meeting(string dialog, string hero) => new(dialog, "Forest", new[] { (hero, hero) }, false, hero);
}
