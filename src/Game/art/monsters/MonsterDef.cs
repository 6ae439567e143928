using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// A creature's look: its id, the kind of painter ("Rat", "Wolf", "Boar", "Dog", "Bat", "Spider", "Slime", "Tree",
/// "Golem", "Scarecrow", "Dummy", "Sack", "Box", "Barrel", "Chest"), two colours, a size factor and an optional
/// accessory ("Eyepatch", "Bandana", "Moss", "Crown").
/// </summary>
public sealed record MonsterDef(string Id, string Kind, SKColor Main, SKColor Accent, float Size = 1f, string Extra = "");
