namespace Tollivar.Engine.Desktop;

/// <summary>
/// Connects the engine's mixer to the sound device. When no device opens (none installed, none free, no audio
/// library), the game goes on silent and the log says so once.
/// </summary>
public static class DesktopAudio
{
    private static MonoGameAudioOutput? _output;
    private static bool _warned;

    public static bool IsRunning => _output != null;

    /// <summary>The open device output, or none when the game is silent.</summary>
    public static MonoGameAudioOutput? Output => _output;

    /// <summary>Opens the device and starts feeding it each frame; false (and one warning) when there is none.</summary>
    public static bool TryStart()
    {
        if (_output != null) return true;
        MonoGameAudioOutput output;
        try
        {
            output = new MonoGameAudioOutput();
            AudioSystem.SetOutput(output);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            AudioSystem.SetOutput(null);
            WarnOnce($"No audio device could be opened ({e.GetType().Name}: {e.Message}); the game runs without sound.");
            return false;
        }
        _output = output;
        EngineLoop.EndOfFrame -= Pump;
        EngineLoop.EndOfFrame += Pump;
        return true;
    }

    /// <summary>Feeds the device; the engine loop calls this at the end of every frame once audio has started.</summary>
    public static void Pump()
    {
        var output = _output;
        if (output == null) return;
        try
        {
            output.Pump();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A device that disappears mid-game (unplugged, taken by another program) leaves the game silent, not broken.
            WarnOnce($"The audio device stopped working ({e.GetType().Name}: {e.Message}); the game goes on without sound.");
            Stop();
        }
    }

    /// <summary>Closes the device; sounds keep their state but are no longer heard.</summary>
    public static void Stop()
    {
        EngineLoop.EndOfFrame -= Pump;
        var output = _output;
        _output = null;
        if (output == null) return;
        if (ReferenceEquals(AudioSystem.Output, output)) AudioSystem.SetOutput(null);
        else output.Dispose();
    }

    /// <summary>Closes the device and forgets that a warning was given (tests).</summary>
    public static void Reset()
    {
        Stop();
        _warned = false;
    }

    private static void WarnOnce(string message)
    {
        if (_warned) return;
        _warned = true;
        Log.Warning(message);
    }
}
