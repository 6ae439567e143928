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
/// The tutorial in the real window, played by mouse and keys: presses on the Scarecrow, the hero's side held against
/// its swings, charged blows on the right button, the belt's digit, the evasion key, a sweep over the drop; a capture
/// of each lesson's task line, the reward screen and Continue. With "skip" it stops at the bow lesson and leaves
/// through the skip control and its question. Either way the map follows with the real hero back.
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
        var skipAt = report.Arguments.Contains("skip") ? TrainingStep.Shot : (TrainingStep?)null;

        // The lessons by the tutorial's scripted player, at twice the game speed to keep the window short; each new
        // task line is captured once its text has settled.
        var bot = new TrainingBot(2);
        TrainingStep? seen = null;
        var shotAt = 0.0;
        until = host.ElapsedSeconds + 75;
        while (!training.Steps.Won && training.Step != skipAt && host.ElapsedSeconds < until)
        {
            if (seen != training.Step)
            {
                seen = training.Step;
                shotAt = host.ElapsedSeconds + 0.4;
                report.Set("task." + training.Step, training.TrainingProgress.Text.Value);
            }

            if (shotAt > 0 && host.ElapsedSeconds >= shotAt)
            {
                shotAt = 0;
                report.Screenshot("training-" + training.Step, host.CaptureFrame());
            }

            Time.TimeScale = 2f;
            bot.Act();
            yield return 0;
        }

        bot.Release();
        Time.TimeScale = 1f;
        report.Set("step", training.Step);
        report.Set("won", training.Steps.Won);
        report.Set("counts", training.Steps.Block + "," + training.Steps.Apples + "," + training.Steps.Evasion);

        if (skipAt != null)
        {
            // The skip control, its question, and the way on.
            foreach (var f in Wait(host, 0.5)) yield return f;
            var skip = training.TrainingProgress.SkipButton!.GetComponent<Button>()!;
            foreach (var f in Click(skip.TargetGraphic!)) yield return f;
            foreach (var f in Wait(host, 0.5)) yield return f;
            report.Set("question", Dialog.Instance.Opened ? Dialog.Instance.Message.Value : "");
            report.Screenshot("training-skip-question", host.CaptureFrame());
            foreach (var f in Click(Dialog.Instance.ConfirmButton.TargetGraphic!)) yield return f;
        }
        else
        {
            until = host.ElapsedSeconds + 6;
            while (!(LevelReward.Exists && LevelReward.Instance.Opened) && host.ElapsedSeconds < until) yield return 0;
            foreach (var f in Wait(host, 1.0)) yield return f;
            report.Set("reward.opened", LevelReward.Exists && LevelReward.Instance.Opened);
            report.Set("reward.first", LevelReward.Exists && LevelReward.Instance.FirstWin);
            report.Screenshot("training-reward", host.CaptureFrame());
            var next = LevelReward.Instance.Panel!.FindDescendant("Continue")!.GetComponent<Button>()!;
            foreach (var f in Click(next.TargetGraphic!)) yield return f;
        }

        // Won or skipped, the story goes on with the princess's meeting; its skip leads into the village.
        until = host.ElapsedSeconds + 10;
        while (!(SceneManager.ActiveSceneName == StoryDialog.SceneName && StoryDialog.Instance != null) && host.ElapsedSeconds < until) yield return 0;
        foreach (var f in Wait(host, 1.0)) yield return f;
        report.Set("after.dialog", StoryDialog.Dialog.Id);
        if (StoryDialog.Instance is { } dialog) foreach (var f in Click(dialog.SkipButton.TargetGraphic!)) yield return f;
        until = host.ElapsedSeconds + 10;
        while (!(SceneManager.ActiveSceneName == MainScene.Name && Village.Exists && Village.Instance.Opened) && host.ElapsedSeconds < until) yield return 0;
        foreach (var f in Wait(host, 1.0)) yield return f;
        var profile = Profile.Instance!;
        report.Set("after.scene", SceneManager.ActiveSceneName);
        report.Set("after.realHero", ReferenceEquals(Profile.Hero, profile.Heroes[0]));
        report.Set("after.recipes", profile.Items.Where(i => i.Id == "RoastMeatRecipe").Sum(i => i.Count));
        report.Set("after.apples", profile.Items.Where(i => i.Id == "RedApple").Sum(i => i.Count));
        report.Screenshot("training-after-" + (skipAt != null ? "skip" : "win"), host.CaptureFrame());
    }
}
