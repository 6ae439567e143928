namespace Tollivar.Engine;

/// <summary>
/// One frame of the game: input → UI events → posted work → starts → updates → routines → late updates →
/// destroys → scene loads. The desktop host calls <see cref="Step"/> at its target rate; tests call it by hand.
/// </summary>
public static class EngineLoop
{
    /// <summary>Routes pointer events to UI elements; installed by the UI event system.</summary>
    public static Action? UiEventStage { get; set; }

    /// <summary>Extra per-frame work owned by engine services (tweens of the UI, audio bookkeeping), after late updates.</summary>
    public static event Action? EndOfFrame;

    public static void Step(float deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        Input.BeginFrame();
        Safe(UiEventStage);
        MainThread.Drain();
        SceneWorld.RunStarts();
        SceneWorld.RunUpdates();
        Routines.RunAll();
        SceneWorld.RunLateUpdates();
        Safe(EndOfFrame);
        SceneWorld.RunDestroys();
        SceneManager.ApplyPending();
    }

    /// <summary>The application lost (true) or regained (false) the player's attention.</summary>
    public static void NotifyPause(bool paused) => SceneWorld.Broadcast(paused ? PauseTrue : PauseFalse);

    /// <summary>The application is ending: components make their last saves, and the store's writes are waited for.</summary>
    public static void NotifyQuit()
    {
        SceneWorld.Broadcast(Quit);
        Prefs.Flush();
    }

    /// <summary>Routines still running in the process; a scene left behind should leave none.</summary>
    public static int RunningRoutines => Routines.Count;

    /// <summary>Components alive in the process: what a scene left behind shows up here after the next one loads.</summary>
    public static int LiveComponents => SceneWorld.Components.Count;

    /// <summary>Forgets every object, routine, scene and input state: a clean process for the next test.</summary>
    public static void Reset()
    {
        SceneWorld.Reset();
        Routines.Reset();
        SceneManager.Reset();
        Input.Reset();
        Time.Reset();
        MainThread.Reset();
        UiEventSystem.Reset();
        Camera.ResetCameras();
        Screen.Reset();
        SortingLayers.Reset();
        TextMeasurer.Reset();
        TextSprites.Reset();
        GreyscaleTextures.Reset();
        Clipboard.Reset();
        AudioSystem.Reset();
        Application.Reset();
        Physics.Reset();
        ScreenCapture.Reset();
        PostEffects.Reset();
        ParticleEmitter.ResetPool();
        StoreWriter.Reset();
        UiEventStage = null;
        EndOfFrame = null;
    }

    private static readonly Action<Component> PauseTrue = c => c.InvokeOnApplicationPause(true);
    private static readonly Action<Component> PauseFalse = c => c.InvokeOnApplicationPause(false);
    private static readonly Action<Component> Quit = c => c.InvokeOnApplicationQuit();

    private static void Safe(Action? action)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
