namespace Assets.Lattimer.Tarnhollow.Scripts.Interface;

/// <summary>Which action buttons of the inventory view show for the current selection.</summary>
public readonly record struct InventoryButtonState(bool Equip, bool Remove, bool Use, bool Learn, bool Craft);
