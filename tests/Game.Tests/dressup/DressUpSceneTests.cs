using Assets.Vestary.Scripts;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

public class DressUpSceneTests : VestarySceneTest
{
    [Theory]
    [InlineData("Hair", "Hair")]
    [InlineData("Melee1H", "One-handed weapon")]
    [InlineData("Mouth", "Mouth")]
    public void A_tab_shows_its_caption_and_its_list(string tab, string caption)
    {
        LoadScene();

        SelectTab(tab);

        Assert.Equal(tab, Controller.Tab);
        Assert.Equal(tab, Editor.Tab);
        Assert.Equal(caption, Controller.ItemTypeName.Value);
        Assert.Empty(Errors);
    }
}
