namespace Assets.Quorvale.Scripts.Interface;

/// <summary>A story dialog a finished location leads to: its script, backdrop, speakers (speaker to character, in order) and the hero it unlocks.</summary>
public sealed record StoryHandOver(string Id, string Background, IReadOnlyList<(string Speaker, string Character)> Characters, bool Skippable, string? CharacterUnlocked = null);
