using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// A locked piece priced for the constructor: the unlock type (0 armour or helmet, 1 melee weapon, 2 shield,
/// 3 bow), its sprites, the meta ids that set the price, the price, and the tab and entry it unlocks.
/// </summary>
public sealed record UnlockOffer(int Type, List<Sprite> Sprites, List<int> ItemIds, int Price, string Tab, string FullName);
