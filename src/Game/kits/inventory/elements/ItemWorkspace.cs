using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// The base of the screens that move items between item views. Every move goes through
/// <see cref="MoveItemSilent"/> (the lists change by <see cref="ItemMoves"/>' rules: the target's own stacking
/// decides whether units join a stack) or <see cref="MoveItem"/>, which also redraws both views, selects the
/// entry that received the units and plays the given sound.
/// </summary>
public abstract class ItemWorkspace : Component
{
    public ItemInfo? ItemInfo;

    /// <summary>The volume of the inventory screens' sound effects.</summary>
    public static float SfxVolume { get; set; } = 1f;

    public Item? SelectedItem;

    /// <summary>Where the screen's sounds play; none keeps it silent.</summary>
    protected virtual AudioSource? Speaker => null;

    /// <summary>The screen's own redraw after a selection or a move.</summary>
    public virtual void Refresh()
    {
    }

    public Item MoveItemSilent(Item item, ItemContainer from, ItemContainer to, int amount) =>
        ItemMoves.Move(item, from.Items, to.Items, amount, to.Stacking);

    /// <summary>Moves, redraws both views with the received entry selected, and plays <paramref name="sound"/> when given.</summary>
    public Item MoveItem(Item item, ItemContainer from, ItemContainer to, int amount, AudioClip? sound)
    {
        var entry = MoveItemSilent(item, from, to, amount);
        SelectedItem = entry;
        from.Refresh(null);
        to.Refresh(entry);
        Play(sound);
        return entry;
    }

    protected void Play(AudioClip? sound)
    {
        if (sound != null) Speaker?.PlayOneShot(sound, SfxVolume);
    }

    public static void Reset() => SfxVolume = 1f;
}
