namespace Assets.Quorvale.Scripts.Art;

/// <summary>One picture to bake: its unique key (also its sprite's name) and the painter call; null when empty.</summary>
public sealed record ArtJob(string Key, Func<BakedImage?> Bake);
