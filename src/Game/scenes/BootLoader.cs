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

    private static readonly object Gate = new();
    private static Task? _begun;
    private static TaskCompletionSource _firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task? _work;
    private bool _done;

    /// <summary>
    /// Starts the boot's work before the window exists, so the art loads while the window and its fonts are made;
    /// the launcher calls it once the log is set up. The boot scene then waits for that work instead of starting it.
    /// </summary>
    public static void Begin()
    {
        lock (Gate) _begun ??= StartWork();
    }

    /// <summary>Forgets work begun ahead of a boot scene; tests start without any.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _begun = null;
            _firstFrame = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }

    private static Task StartWork()
    {
        // The parameter record is read beside the art, so the first scene's start-up finds it ready.
        GameParamsFile.Preload();
        // The writer's warm-up only makes the first save, much later, cheaper: the first scene does not wait for it.
        _ = Task.Run(WarmUp);
        // Reading the cache starts at once; a bake and the sounds, which take every core, wait until the window shows
        // its first frame.
        var shown = _firstFrame.Task;
        return Task.WhenAll(Task.Run(() => ArtBaker.LoadForGame(shown)), shown.ContinueWith(_ => SoundLibrary.Initialize(), TaskScheduler.Default), Task.Run(WarmUpPainting));
    }

    /// <summary>
    /// Finds the painters' default typeface (a font lookup of about a tenth of a second) before the first scene's
    /// map art and the guide's pictures need it; with the art read from the cache nothing else would have by then.
    /// The characters' clip tables are made here too, off the loop's thread (a type is set up once, whoever asks).
    /// </summary>
    private static void WarmUpPainting()
    {
        try
        {
            _ = SkiaSharp.SKTypeface.Default;
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Assets.Lattimer.Common.CharacterScripts.CharacterClips).TypeHandle);
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Assets.Lattimer.Common.CharacterScripts.CharacterAnimations).TypeHandle);
        }
        catch (Exception e)
        {
            Log.Warning("The painters' typeface or the characters' clips could not be made ahead: " + e.Message);
        }
    }

    protected override void Start()
    {
        lock (Gate)
        {
            _firstFrame.TrySetResult();
            _work = _begun ?? StartWork();
            _begun = null;
        }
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
