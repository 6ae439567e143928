namespace Tollivar.Engine;

/// <summary>What the game may ask of the program around it.</summary>
public static class Application
{
    private static volatile bool _quitRequested;

    /// <summary>Set once the game (or a signal, from another thread) asked to end; the host closes its window at the end of that frame.</summary>
    public static bool QuitRequested => _quitRequested;

    /// <summary>Set by the host while it draws a frame, so listeners can tell a drawing failure from one of the game's steps.</summary>
    public static bool Drawing { get; set; }

    public static void Quit() => _quitRequested = true;

    public static void Reset()
    {
        _quitRequested = false;
        Drawing = false;
    }
}
