using System.Diagnostics;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Child;

/// <summary>
/// Fights in the real window with the window's own devices: Escape sent as an X key tap pauses the first forest
/// and a second one resumes it; captures of a monster's bite at contact and of an archer's arrow in flight.
/// The hero is kept standing: this is about what the fight shows, not about balance.
/// </summary>
public sealed class FightScenario : IChildScenario
{
    public string Name => "Fight";

    public string FirstScene => BootScene.Name;

    public bool ReadDevices => true;

    public double TimeLimitSeconds => 120;

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        // The game starts as a player's does; the fight begins from the main menu.
        while (SceneManager.ActiveSceneName != MainScene.Name && host.ElapsedSeconds < 40) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.2)) yield return f;
        BattleStart.Prepare("Forest.0");
        SceneManager.Load(BattleScene.Name);
        report.Set("pointer", XDo("mousemove", "640", "60"));
        foreach (var f in Hold(host, 2.5)) yield return f;

        // A bite at the moment it lands. A loaded machine draws long frames that can step past the moment of
        // contact, so bites are watched until one is caught there; the closest one seen is reported.
        var bite = false;
        var closest = float.MaxValue;
        for (var end = host.ElapsedSeconds + 30; host.ElapsedSeconds < end && !bite;)
        {
            KeepHeroStanding();
            var biter = Creature.Instances.Values.OfType<Monster>().FirstOrDefault(m =>
                m.State is { Dead: false } && m.Animator?.GetCurrentStateInfo() is { } i && i.IsName("Attack") && i.NormalizedTime >= MonsterLunge.Contact);
            if (biter != null && Hero.Instance != null)
            {
                var gap = biter.Instance!.Transform.Position.X - Hero.Instance.Transform.Position.X;
                if (gap < closest)
                {
                    closest = gap;
                    report.Set("biteGap", gap);
                    report.Screenshot("child-monster-bite", host.CaptureFrame());
                }

                bite = gap <= 2f;
            }

            yield return 0;
        }

        report.Set("bite", bite);

        // Escape pauses: the menu opens and game time stands still.
        report.Set("escape1", XDo("key", "--delay", "0", "Escape"));
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        var pause = PauseMenu.Instance;
        report.Set("pausedOpen", pause?.Opened);
        report.Set("pausedScale", Time.TimeScale);
        var frozen = Time.TimeSinceStart;
        foreach (var f in ScriptSteps.Wait(host, 0.5)) yield return f;
        report.Set("pausedClock", Time.TimeSinceStart - frozen);
        report.Screenshot("child-fight-paused", host.CaptureFrame());
        report.Set("escape2", XDo("key", "--delay", "0", "Escape"));
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        report.Set("resumedOpen", pause?.Opened);
        report.Set("resumedScale", Time.TimeScale);

        // An archer's arrow on its way: a copy of the second forest where only its archers come.
        var archers = BattleStart.Prepare("Forest.1").JsonCopy();
        archers.Enemies.RemoveAll(e => e.Id != "BanditArcher");
        Battle.Location = archers;
        SceneManager.Load(BattleScene.Name);
        var shot = false;
        for (var end = host.ElapsedSeconds + 30; host.ElapsedSeconds < end && !shot;)
        {
            KeepHeroStanding();
            var flying = FxManager.Instance?.SceneObject.GetComponentsInChildren<ActionFx>()
                .FirstOrDefault(fx => fx.SceneObject.Name == "Shot" && fx.State == ActionFxState.Fly && fx.ProjectileObject is { ActiveInHierarchy: true });
            if (flying != null && Hero.Instance != null)
            {
                var x = flying.ProjectileObject!.Transform.Position.X;
                var hero = Hero.Instance.Transform.Position.X;
                // Caught halfway between the bow and the hero.
                var bow = flying.ProjectileObject.Transform.Parent == null ? x : Creature.Instances.Values.Where(c => c.State?.Team == 1).Max(c => c.Transform.Position.X);
                if (x > hero + 2f && x < hero + (bow - hero) * 0.7f)
                {
                    report.Set("arrowX", x - hero);
                    report.Screenshot("child-ranged-shot", host.CaptureFrame());
                    shot = true;
                }
            }

            yield return 0;
        }

        report.Set("shot", shot);
        report.Set("enemies", string.Join(",", Creature.Instances.Values.Where(c => c.State?.Team == 1).Select(c => c.SceneObject.Name + (c.State!.Dead ? "+" : ""))));
        report.Set("fx", string.Join(",", FxManager.Instance?.SceneObject.GetComponentsInChildren<ActionFx>(true).Select(f => f.SceneObject.Name + ":" + f.State) ?? Array.Empty<string>()));
    }

    private static IEnumerable<int> Hold(DesktopHost host, double seconds)
    {
        for (var end = host.ElapsedSeconds + seconds; host.ElapsedSeconds < end;)
        {
            KeepHeroStanding();
            yield return 0;
        }
    }

    private static void KeepHeroStanding()
    {
        var state = Hero.Instance?.State;
        if (state != null && !state.Dead) state.Health = state.HealthMax;
    }

    internal static string XDo(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 ? "ok" : "exit " + p.ExitCode + ": " + error.Trim();
    }
}
