using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using Tollivar.Testing;

using static Tollivar.Play.Tests.ScriptSteps;

namespace Tollivar.Play.Tests.World;

/// <summary>
/// The tutorial in the real window, played by mouse and keys: presses on the Scarecrow for the first lesson, the
/// hero's side held against its swings for the second, a capture of each lesson's task line, then the skip control
/// and its confirmation, which lead on to the map with the real hero back.
/// </summary>
public sealed class TrainingScenario : IChildScenario
{
    private static readonly string ArtCache = Path.Combine(Path.GetTempPath(), "tollivar-play-art-cache");

    public string Name => "Training";

    public string FirstScene => BattleScene.Name;

    public double TimeLimitSeconds => 120;

    public void Prepare(ChildReport report)
    {
        var art = ArtLibrary.Current = ArtBaker.Bake(ArtCache, out _);
        Corvatch.Common.SpriteCollection.LoadFromArt(art);
        Assets.Lattimer.Tarnhollow.Scripts.IconCollection.LoadFromArt(art);
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        Assets.Quorvale.Scripts.Engine.OverrideItemParams();
        var profile = Profile.Instance = Profile.CreateDefault();
        profile.CreateHero(GameParams.Instance.StartHeroes[0].JsonClone());
        profile.Save();
        // What the roster's first Play leaves: the new hero loaded and the training location handed to the battle.
        Profile.LoadHero(profile.Heroes[0]);
        Battle.Location = HeroRoster.TrainingLocation();
    }

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        var until = host.ElapsedSeconds + 15;
        while (Assets.Quorvale.Scripts.Interface.Training.Instance == null && host.ElapsedSeconds < until) yield return 0;
        var training = Assets.Quorvale.Scripts.Interface.Training.Instance!;
        foreach (var f in Wait(host, 1.0)) yield return f;
        report.Set("task.Attack", training.TrainingProgress.Text.Value);
        report.Screenshot("training-attack", host.CaptureFrame());

        // Presses on the Scarecrow; the fight runs at twice the speed to keep the window short.
        Time.TimeScale = 2f;
        foreach (var f in Play(host, new BattleBot(2) { Blocks = false }, () => training.Step != TrainingStep.Attack, 40)) yield return f;
        report.Set("step.afterAttack", training.Step);
        Time.TimeScale = 1f;
        foreach (var f in Wait(host, 0.6)) yield return f;
        report.Screenshot("training-block", host.CaptureFrame());

        // The hero's side held while the Scarecrow swings.
        Time.TimeScale = 2f;
        foreach (var f in Play(host, new BattleBot(2) { Attacks = false }, () => training.Step != TrainingStep.Block, 50)) yield return f;
        report.Set("step.afterBlock", training.Step);
        report.Set("blocks", training.Steps.Block);
        Time.TimeScale = 1f;
        foreach (var f in Wait(host, 0.6)) yield return f;
        report.Set("task.ChargedSlash", training.TrainingProgress.Text.Value);
        report.Screenshot("training-charged-slash", host.CaptureFrame());

        // The skip control, its question, and the way on.
        var skip = training.TrainingProgress.SkipButton!.GetComponent<Button>()!;
        foreach (var f in Click(skip.TargetGraphic!)) yield return f;
        foreach (var f in Wait(host, 0.5)) yield return f;
        report.Set("question", Dialog.Instance.Opened ? Dialog.Instance.Message.Value : "");
        report.Screenshot("training-skip-question", host.CaptureFrame());
        foreach (var f in Click(Dialog.Instance.ConfirmButton.TargetGraphic!)) yield return f;
        until = host.ElapsedSeconds + 10;
        while (!(SceneManager.ActiveSceneName == MainScene.Name && Map.Exists && Map.Instance.Opened) && host.ElapsedSeconds < until) yield return 0;
        foreach (var f in Wait(host, 1.0)) yield return f;
        var profile = Profile.Instance!;
        report.Set("after.scene", SceneManager.ActiveSceneName);
        report.Set("after.realHero", ReferenceEquals(Profile.Hero, profile.Heroes[0]));
        report.Set("after.recipes", profile.Items.Where(i => i.Id == "RoastMeatRecipe").Sum(i => i.Count));
        report.Set("after.apples", profile.Items.Where(i => i.Id == "RedApple").Sum(i => i.Count));
        report.Screenshot("training-after-skip", host.CaptureFrame());
    }

    private static IEnumerable<int> Play(DesktopHost host, BattleBot bot, Func<bool> done, double seconds)
    {
        var end = host.ElapsedSeconds + seconds;
        while (!done() && host.ElapsedSeconds < end)
        {
            bot.Act();
            yield return 0;
        }

        bot.Release();
    }
}
