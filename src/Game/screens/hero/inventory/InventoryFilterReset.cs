using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Puts a toggle row back on its default toggle whenever it is shown.</summary>
public sealed class InventoryFilterReset : Component
{
    public Toggle? DefaultToggle;

    protected override void OnEnable() => DefaultToggle?.SetIsOnWithoutNotify(true);
}
