namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Where Continue leads after a location: a story dialog, or null for back to the map; and the hero a first win unlocks.</summary>
public static class ContinueRules
{
    public static DialogContent? Next(string locationId, bool success, bool completed)
    {
        if (!success) return null;
        if (locationId == "Forest.1") return DialogHandOver.MeetingBards();
        if (completed)
        {
            switch (locationId)
            {
                case "Forest.0": return DialogHandOver.Meeting("Dialog.MeetingOakStump", "OakStump");
                case "Forest.2": return DialogHandOver.Meeting("Dialog.MeetingHawkEye", "HawkEye");
                case "Forest.3": return DialogHandOver.Meeting("Dialog.MeetingThief", "Thief");
                case "Forest.9": return DialogHandOver.Traitor();
            }
        }

        if (locationId == "Cave.Camp.0") return DialogHandOver.CaveCamp();
        if (locationId == RewardRules.Training) return DialogHandOver.MeetingAriel();
        return null;
    }

    /// <summary>The start hero a first win at a forest location brings along; null for none.</summary>
    public static string? CharacterUnlocked(string locationId, bool success, bool completed)
    {
        if (!success || !completed) return null;
        return locationId switch
        {
            "Forest.0" => "OakStump",
            "Forest.2" => "HawkEye",
            "Forest.3" => "Thief",
            _ => null,
        };
    }
}
