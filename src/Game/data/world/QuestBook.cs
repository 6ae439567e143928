namespace Assets.Quorvale.Scripts.Data;

/// <summary>
/// Where the battle and the reward screen look up the story quests. The quest chain installs its list here; until
/// then the game knows no story quest, so none is ready and no location opens one.
/// </summary>
public static class QuestBook
{
    private static Func<IReadOnlyList<Quest>> _source = None;

    /// <summary>The story quests, built anew on every read by whoever installed them.</summary>
    public static Func<IReadOnlyList<Quest>> Source
    {
        get => _source;
        set => _source = value ?? None;
    }

    public static IReadOnlyList<Quest> All => _source();

    /// <summary>The quest's goal is met; an unknown quest is not.</summary>
    public static bool IsReady(string questId) => All.FirstOrDefault(q => q.Id == questId)?.IsReady() ?? false;

    /// <summary>A story quest becomes visible once this location is won.</summary>
    public static bool OpenedBy(string locationId) => All.Any(q => q.UnlockedBy == locationId);

    public static void Reset() => _source = None;

    private static IReadOnlyList<Quest> None() => Array.Empty<Quest>();
}
