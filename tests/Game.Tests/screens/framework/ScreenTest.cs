/*
 * Gives screen tests a fixed 1280 by 720 screen, a default profile and one canvas, along with
 * helpers that build veils and screens under that canvas. The constructor prepares these before a
 * derived test's own constructor runs, and Dispose undoes the screen size. ProbeScreen and
 * OtherScreen are minimal screens that tests pass to MakeScreen.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Assets.Quorvale.Scripts.Tests.Screens;

/// <summary>Screens built headless on one canvas, with a loaded default profile.</summary>
public abstract class ScreenTest : GameTest
{
    protected ScreenTest()
    {
        Screen.SetSize(1280, 720);
        ProfileRecord.Instance = ProfileRecord.CreateDefault();
        Canvas = Tollivar.Engine.Canvas.Create("Canvas");
    }

    protected Canvas Canvas { get; }

    protected Fade MakeFade(bool leave = false, float duration = 0.3f) => ScreenKit.Veil(Canvas.SceneObject, 0.8f, duration, leave);

    /// <summary>A screen on an always-active root with an inactive panel, as the scenes build them.</summary>
    protected T MakeScreen<T>(Fade fade, bool modal = false, bool blackout = true, bool slide = false, string name = "Screen") where T : BaseInterface, new()
    {
        var root = ScreenKit.ScreenRoot(name, Canvas.SceneObject).SceneObject;
        var panel = RectTransform.Create("Panel", root).SceneObject;
        // The panel starts hidden, so a screen that has not been opened shows nothing while its
        // root stays active.
        panel.SetActive(false);
        if (slide)
        {
            var tween = panel.AddComponent<TweenPanel>();
            tween.TweenDirection = TweenDirection.Down;
            tween.DefaultTimeout = 0.4f;
        }

        // Fade and the flags are set in the initializer, so they are in place before the component
        // is attached.
        var screen = (T)root.AddComponent(new T { Fade = fade, Modal = modal, Blackout = blackout });
        return screen;
    }

    protected List<string> EventNames() => Analytics.Of(Events.EngineAnalytics).Select(e => e.Name).ToList();

    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Half of the 1280 by 720 set in the constructor; the two must change together.
    /// </summary>
    protected static Vector2 Centre => new(640f, 360f);
}

/// <summary>Counts what a screen hears.</summary>
public class ProbeScreen : BaseInterface
{
    public int Opens;
    public int Closes;

    protected override void OnOpen() => Opens++;

    protected override void OnClose() => Closes++;
}

/// <summary>
/// Adds no behaviour, only a second type, so that two screens of different types can be open
/// together.
/// </summary>
public sealed class OtherScreen : ProbeScreen
{
}
