/*
 * Gives dress-up tests a registered set of scenes, a fixed screen size and shortcuts to the
 * controller. Tests call LoadScene first, then SelectTab, both of which step frames so that
 * pending work is done before anything is checked.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Quorvale.Scripts.Tests.Kits;
using Assets.Vestary.Scripts;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

/// <summary>The dress-up scenes built headless over the baked art, with the fake platform services.</summary>
public abstract class VestarySceneTest : KitTest
{

    protected VestarySceneTest()
    {
        Screen.SetSize(1280, 720);
        UiEventSystem.Install();
        VestaryScene.Register();
        ConstructorScene.Register();
    }

    /// <summary>
    /// Needs a loaded dress-up scene; before that the instance may be null.
    /// </summary>
    protected static DressUpController Controller => DressUpController.Instance!;

    protected static CharacterEditor Editor => Controller.CharacterEditor;

    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    protected static void LoadScene(string name = VestaryScene.Name)
    {
        SceneManager.Load(name);
        Frames(6);
    }

    protected static void SelectTab(string tab)
    {
        var toggle = Controller.Tabs.FindChild(tab)!.GetComponent<Toggle>()!;
        // Switches the tab through its toggle, so the scene's own handlers respond.
        toggle.IsOn = true;
        Frames(2);
    }
}
