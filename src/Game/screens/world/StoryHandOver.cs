namespace Assets.Quorvale.Scripts.Interface;

/// <summary>A story dialog a location leads to: its script, backdrop, speakers (speaker to character, in order) and the hero it unlocks.</summary>
public sealed record StoryHandOver(string Id, string Background, IReadOnlyList<(string Speaker, string Character)> Characters, bool Skippable, string? CharacterUnlocked = null)
{
    /// <summary>Stage places of the speakers, in their order; empty for the dialog's own placing.</summary>
    public IReadOnlyList<int> Positions { get; init; } = Array.Empty<int>();
}
