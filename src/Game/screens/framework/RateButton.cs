using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>Bound to the rate button: reports it and opens the game's store page.</summary>
public sealed class RateButton : Component
{
    public void Rate()
    {
        Events.Event("Rate");
        PlatformServices.Urls.Open(GameLinks.StorePage);
    }
}
