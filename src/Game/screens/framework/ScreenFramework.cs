/*
 * Calls the static reset of each listed screen and service in turn, because static fields outlive
 * the scene that set them. Afterwards Menu.Instance, Popup.Instance and Lootbox.Instance throw,
 * and Navigator.Instance is null, until a new object's Awake registers itself. Hooks go too:
 * Menu.QuitHandler and Navigator.OnStart become null, and SafeArea measures the whole window
 * again.
 */
using Assets.Quorvale.Scripts.Interface.Elements;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Every process-wide piece of the screen framework back to its start-of-run state (tests use it).</summary>
public static class ScreenFramework
{
    public static void Reset()
    {
        BaseInterface.Reset();
        Fade.Reset();
        Navigator.Reset();
        Menu.ResetInstance();
        PauseMenu.ResetInstance();
        Dialog.ResetInstance();
        Popup.ResetInstance();
        TipDialog.ResetInstance();
        Lootbox.ResetInstance();
        Map.ResetInstance();
        LevelReward.ResetInstance();
        StoryDialog.Reset();
        StoryComics.Reset();
        Village.ResetInstance();
        Quests.ResetInstance();
        AdReward.ResetInstance();
        AdButton.Reset();
        Training.Reset();
        Data.QuestBook.Reset();
        Progress.Reset();
        SafeArea.Reset();
        GameLinks.Reset();
        SfxManager.Reset();
        MusicManager.Reset();
        HeroSelect.ResetInstance();
        HeroCustomize.ResetInstance();
        HeroGuide.ResetInstance();
        Settings.ResetInstance();
        QualityManager.ResetInstance();
        // Markers register only in their constructor, so those made before this call no longer
        // appear in Loaded.
        QualityElement.Reset();
        Inventory.ResetInstance();
        SkillInfo.ResetInstance();
        GameShop.ResetInstance();
        Trader.ResetInstance();
        CraftEffect.Reset();
        SkillTreeLayout.Reset();
        ErrorDialog.ResetInstance();
        Capture.Reset();
    }
}
