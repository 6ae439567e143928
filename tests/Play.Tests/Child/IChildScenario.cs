using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// A window scenario that runs in a process of its own (the window system allows one host per process, and a
/// restart or a kill needs a real process). Implementations need a public parameterless constructor; they are
/// found by <see cref="Name"/>.
/// </summary>
public interface IChildScenario
{
    /// <summary>The name a test passes to <see cref="ChildWindow.Run"/>.</summary>
    string Name { get; }

    /// <summary>The scene the host starts on (the game's scenes are registered before it starts).</summary>
    string FirstScene { get; }

    int Width => 1280;

    int Height => 720;

    /// <summary>
    /// False: the script owns the engine's input model and drives it as a person would (pointer and keys).
    /// True: the window's real devices are read, for scenarios that send X events from outside (xdotool).
    /// </summary>
    bool ReadDevices => false;

    /// <summary>False keeps the sound device closed (the frame's own allocations stay measurable); true opens it.</summary>
    bool OpenAudio => false;

    /// <summary>True: the game's window options drive the real window (full screen, size, F11), as in the program.</summary>
    bool GameControlsWindow => false;

    /// <summary>Wall-clock seconds after which the child gives up and closes its window.</summary>
    double TimeLimitSeconds => 90;

    /// <summary>Runs before the host starts, after the data folder is set (a prepared profile, for instance).</summary>
    void Prepare(ChildReport report)
    {
    }

    /// <summary>One step per frame; each yield lets the engine run a frame. The window closes when it ends.</summary>
    IEnumerable<int> Run(DesktopHost host, ChildReport report);
}
