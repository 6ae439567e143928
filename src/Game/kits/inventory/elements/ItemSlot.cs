using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// A place in the equipment panel that takes items of its types (and, when it lists classes, only of those
/// classes). A locked slot takes nothing: belt slots beyond the hero's capacity are locked.
/// </summary>
public sealed class ItemSlot : Component
{
    public List<ItemType> Types = new();
    public List<ItemClass> Classes = new();

    /// <summary>Shown while the slot is locked.</summary>
    public SceneObject? Lock;

    /// <summary>The empty slot's picture of what belongs there.</summary>
    public Image? Placeholder;

    public bool Locked { get; private set; }

    public bool Supports(Item item) => !Locked && Fits(item);

    /// <summary>Whether the slot is made for the item at all, locked or not.</summary>
    public bool Fits(Item item)
    {
        var definition = item.Params;
        return Types.Contains(definition.Type) && (Classes.Count == 0 || Classes.Contains(definition.Class));
    }

    public void SetLocked(bool locked)
    {
        Locked = locked;
        Lock?.SetActive(locked);
    }
}
