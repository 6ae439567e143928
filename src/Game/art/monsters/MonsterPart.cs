using System.Numerics;
using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>A piece a monster painter offers: name ("Head0".."Head2" for the head pictures), region, joint and drawing.</summary>
public sealed record MonsterPart(string Name, SKRect Region, Vector2 Joint, Action<Ink> Draw);
