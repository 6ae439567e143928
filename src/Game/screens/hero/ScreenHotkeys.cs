using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>F11 and Alt+Enter switch between full screen and a window, in every scene.</summary>
public sealed class ScreenHotkeys : Component
{
    public static bool Pressed() =>
        Input.GetKeyDown(Key.F11) || (Input.GetKeyDown(Key.Enter) && (Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt)));

    protected override void Update()
    {
        if (Pressed()) ScreenOptions.ToggleFullScreen(PlatformServices.Window);
    }
}
