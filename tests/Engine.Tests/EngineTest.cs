/*
 * Gives engine tests a common start and end: the constructor resets the static services and then
 * collects log messages, and Dispose resets the services again. Tests in this assembly run one at
 * a time, since parallel ones would disturb each other's state.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tollivar.Engine.Tests;

/// <summary>The engine is process-wide state; every test starts from a clean loop and a silent log.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly List<string> Errors = new();
    protected readonly List<string> Warnings = new();

    protected EngineTest()
    {
        EngineLoop.Reset();
        LogFile.Reset();
        Log.Reset();
        Prefs.Reset();
        PlatformServices.Reset();
        AppPaths.Reset();
        // Subscribed after Log.Reset. Types from Error upwards go to Errors, and those below
        // Warning are ignored.
        Log.MessageReceived += (text, _, type) =>
        {
            if (type >= LogType.Error) Errors.Add(text);
            else if (type == LogType.Warning) Warnings.Add(text);
        };
    }

    protected static void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(dt);
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        LogFile.Reset();
        Log.Reset();
        Clock.Reset();
        Prefs.Reset();
        PlatformServices.Reset();
        AppPaths.Reset();
        GC.SuppressFinalize(this);
    }
}
