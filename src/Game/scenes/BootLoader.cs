using Assets.Quorvale.Scripts.Audio;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>Makes the game's sounds on a worker thread while the boot scene shows, then loads the next scene.</summary>
public sealed class BootLoader : Component
{
    public string Next = "";

    private Task? _sounds;
    private bool _done;

    protected override void Start() => _sounds = Task.Run(() => SoundLibrary.Initialize());

    protected override void Update()
    {
        if (_done || _sounds is not { IsCompleted: true }) return;
        _done = true;
        if (_sounds.IsFaulted)
        {
            Log.Error("The sounds could not be made: " + _sounds.Exception?.GetBaseException().Message);
        }

        SceneManager.Load(Next);
    }
}
