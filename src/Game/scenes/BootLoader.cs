using Assets.Quorvale.Scripts.Art;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Quorvale.Scripts.Audio;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>Bakes the game's pictures and makes its sounds on worker threads while the boot scene shows, then loads the next scene.</summary>
public sealed class BootLoader : Component
{
    public string Next = "";

    private Task? _work;
    private bool _done;

    protected override void Start()
    {
        // The parameter record is read beside the art, so the first scene's start-up finds it ready.
        GameParamsFile.Preload();
        _work = Task.WhenAll(Task.Run(ArtBaker.LoadForGame), Task.Run(() => SoundLibrary.Initialize()), Task.Run(WarmUp));
    }

    /// <summary>Compiles the profile writer before the first save needs it; a failure here only costs that first save its speed.</summary>
    private static void WarmUp()
    {
        try
        {
            Data.Profile.WarmUpWriter();
        }
        catch (Exception e)
        {
            Log.Warning("The profile writer could not be warmed up: " + e.Message);
        }
    }

    protected override void Update()
    {
        if (_done || _work is not { IsCompleted: true }) return;
        _done = true;
        if (_work.IsFaulted)
        {
            // Screens fall back to plain shapes without the baked pictures; a sound asked for later names what is missing.
            Log.Error("The game's pictures or sounds could not be made: " + _work.Exception?.GetBaseException().Message);
        }

        // The kit's collections are views over the baked pictures: the portraits and the item icons read them.
        var art = ArtLibrary.Current;
        if (art != null)
        {
            SpriteCollection.LoadFromArt(art);
            IconCollection.LoadFromArt(art);
        }

        SceneManager.Load(Next);
    }
}
