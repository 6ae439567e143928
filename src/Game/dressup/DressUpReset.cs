/*
 * Clears the mode's static state in one call, so that screens, hand-over values and cached
 * pictures from one run do not reach the next.
 */
using Assets.Vestary.Scripts.Interface;

namespace Assets.Vestary.Scripts;

/// <summary>Forgets every process-wide state of the dress-up mode (tests, and a fresh run).</summary>
public static class DressUpReset
{
    public static void All()
    {
        // Empties the list of open screens without closing them, so no OnClose runs.
        BaseInterface.Reset();
        Fade.Reset();
        Themes.Reset();
        Profile.ResetInstance();
        Constructor.Reset();
        Dialog.ResetInstance();
        Toolbar.ResetInstance();
        Interface.Inventory.ResetInstance();
        Paint.ResetInstance();
        Capture.ResetInstance();
        Preview.ResetInstance();
        Save.ResetInstance();
        Load.ResetInstance();
        Settings.ResetInstance();
        DressUpController.ResetInstance();
        WhiteSprites.Reset();
        EditorIcons.Reset();
        // Set separately because EditorIcons.Reset clears only the cache.
        EditorIcons.Empty = null;
    }
}
