using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>A body-look entry (body, ears, hair, eyebrows, eyes, mouth, underwear): its list, name, set and drawing style.</summary>
public sealed record LookDef(string List, string Name, string Style, string Set = "Basic");
