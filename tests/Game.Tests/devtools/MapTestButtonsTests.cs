/*
 * Checks that the map's test buttons follow the developer switch, which each case sets before
 * loading the main scene.
 */
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Tests.Screens.Hero;

namespace Assets.Quorvale.Scripts.Tests.DevTools;

public class MapTestButtonsTests : MainSceneTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_maps_developer_buttons_show_only_with_the_developer_switch(bool dev)
    {
        DeveloperMode.Enabled = dev;
        LoadMain();

        var buttons = Map.Instance.TestButtons!;
        Assert.Equal(dev, buttons.ActiveSelf);
        // Both children are looked up in either case, so they have to exist even when their parent
        // is inactive.
        Assert.NotNull(buttons.FindChild("UnlockMap"));
        Assert.NotNull(buttons.FindChild("ResetTimers"));
    }
}
