namespace Tollivar.Engine;

/// <summary>What the game may ask of the program around it.</summary>
public static class Application
{
    /// <summary>Set once the game asked to end; the host closes its window at the end of that frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Set by the host while it draws a frame, so listeners can tell a drawing failure from one of the game's steps.</summary>
    public static bool Drawing { get; set; }

    public static void Quit() => QuitRequested = true;

    public static void Reset()
    {
        QuitRequested = false;
        Drawing = false;
    }
}
