using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>Puts the item resolver and the cell pictures back when the dress-up scene goes.</summary>
public sealed class DressUpCleanUp : Component
{
    public Func<Item, ItemParams>? Resolver;

    protected override void OnDestroy()
    {
        if (Resolver != null) Item.GetParams = Resolver;
        ItemIcons.Lookup = null;
    }
}
