using SkiaSharp;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// A suit of clothes or armour. <see cref="Style"/> picks the cut ("Tunic", "Robe", "Coat", "Rags", "Plate",
/// "Camouflage", "Studded" (leather with the trim as metal plate and rivets), "Scale"); colours are the main cloth, trim, trousers, boots and belt; <see cref="Sleeves"/> 0 none,
/// 1 short, 2 long.
/// </summary>
public sealed record ArmorDef(string Id, string Path, string Style, SKColor Main, SKColor Trim, SKColor Pants, SKColor Boots, SKColor Belt, int Sleeves = 2, int Capacity = 0);
