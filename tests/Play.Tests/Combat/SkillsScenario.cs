/*
 * Takes three start heroes through one battle each and reports whether their skills went off and
 * took effect. For each hero, Start builds it, Ready puts it and the enemies into the profile and
 * Battle.Location, the battle scene is loaded, and Arrive waits for a goblin. Use then triggers
 * one skill by key or click, notes whether its button is cooling, and takes a screenshot. Prepare
 * does the first hero's setup, so Run loads the scene itself only for the second and third.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;
using Creature = Assets.Quorvale.Scripts.BattleRelated.Creature;
using Fighter = Assets.Quorvale.Scripts.BattleRelated.Humanoid;
using Humanoid = Assets.Quorvale.Scripts.Data.Humanoid;

namespace Tollivar.Play.Tests.Combat;

/// <summary>
/// Three start heroes use their skills against forest goblins, by key and by a click on the button: the hunter
/// hides, fires a flare and a charged volley; the thief steals and stabs; the knight waits out the aura's opening
/// cooldown (the clock runs fast meanwhile) and strikes a power slash.
/// </summary>
public sealed class SkillsScenario : IChildScenario
{
    public string Name => "Skills";

    public string FirstScene => BattleScene.Name;

    public double TimeLimitSeconds => 110;

    public void Prepare(ChildReport report) => Ready(Start(Nickname.HawkEye), 5);

    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        foreach (var f in Arrive(host)) yield return f;
        report.Screenshot("skills-panel-hunter", host.CaptureFrame());
        foreach (var f in Use(host, report, SkillId.Camouflage, click: true, "skills-camouflage")) yield return f;
        report.Set("camouflage.on", HeroFighter.State.EffectDict.ContainsKey(EffectId.Camouflage));
        // Kept before the flare is fired, so that the check below follows this same goblin. A
        // later call to Goblin() would skip it once dead and return another.
        var goblin = Goblin();
        foreach (var f in Use(host, report, SkillId.FlareShot, click: false, "skills-flare-away", 0.3)) yield return f;
        // Waits up to 3 seconds for the goblin's health to reach zero, although Arrive raised it
        // to 100,000. The value flare.left is True when that happened, or when there was no goblin
        // to begin with.
        var until = host.ElapsedSeconds + 3;
        while (goblin != null && goblin.State.Health > 0 && host.ElapsedSeconds < until) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 0.15)) yield return f;
        report.Screenshot("skills-flare", host.CaptureFrame());
        report.Set("flare.left", goblin == null || goblin.State.Health <= 0);

        // Same order as in each change of hero: ready the hero, load the scene, let one step pass,
        // then wait for the goblin.
        Ready(Start(Nickname.Thief), 1);
        SceneManager.Load(BattleScene.Name);
        yield return 0;
        foreach (var f in Arrive(host)) yield return f;
        report.Screenshot("skills-panel-thief", host.CaptureFrame());
        foreach (var f in Use(host, report, SkillId.Theft, click: false, "skills-theft")) yield return f;
        report.Set("theft.on", HeroFighter.State.EffectDict.ContainsKey(EffectId.Theft));
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        foreach (var f in Use(host, report, SkillId.MortalStab, click: true, "skills-mortal-stab", 0.5)) yield return f;

        Ready(Start(Nickname.StoneHead), 1);
        SceneManager.Load(BattleScene.Name);
        yield return 0;
        foreach (var f in Arrive(host)) yield return f;
        report.Screenshot("skills-panel-knight", host.CaptureFrame());
        var aura = Actions.Instance!.SkillButtons[SkillId.DefenseAura];
        // Has to be read before the clock is sped up, while the opening cooldown still runs.
        report.Set("aura.cooling", !aura.Ready);
        // At eight times the speed, 16 seconds of game time pass in 2. The scale goes back to 1
        // before the aura is used, so that the skill and its screenshot run at normal pace.
        Time.TimeScale = 8;
        while (!aura.Ready) yield return 0;
        Time.TimeScale = 1;
        foreach (var f in Use(host, report, SkillId.DefenseAura, click: false, "skills-aura")) yield return f;
        report.Set("aura.on", HeroFighter.State.EffectDict.ContainsKey(EffectId.DefenseAura));
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
        foreach (var f in Use(host, report, SkillId.PowerSlash, click: true, "skills-power-slash", 0.45)) yield return f;
        report.Set("errors", report.Errors.Count);
    }

    /// <summary>Presses the skill's key or clicks its button, and reports whether it went off (its button cools).</summary>
    private static IEnumerable<int> Use(DesktopHost host, ChildReport report, SkillId skill, bool click, string shot, double after = 0.35)
    {
        // Needs the hero and the skill buttons of the current scene, so call it only after Arrive.
        var button = Actions.Instance!.SkillButtons[skill];
        // Filled up so that the cost of an earlier skill cannot stop this one. The hero then gets
        // up to 3 seconds to finish what it is doing, after which the skill is tried in any case.
        HeroFighter.State.Stamina = HeroFighter.State.StaminaMax;
        var until = host.ElapsedSeconds + 3;
        while (HeroFighter.IsBusy && host.ElapsedSeconds < until) yield return 0;
        if (click)
        {
            foreach (var f in ScriptSteps.Click(button.Icon!)) yield return f;
        }
        else
        {
            // The key is read from the game's own skill table, so a changed key binding there
            // needs no change here.
            foreach (var f in ScriptSteps.Press(Assets.Quorvale.Scripts.GameParams.Instance!.Skills[skill].KeyCode)) yield return f;
        }

        // Checked right after the input and before the wait, as a short cooldown could be over by
        // then. It proves use only if the button was ready beforehand, which is why Run waits for
        // the aura first.
        report.Set(skill + ".used", !button.Ready);
        // The delay picks the moment of the screenshot: 0.35 seconds unless the caller asks for
        // another, such as 0.5 for the stab.
        foreach (var f in ScriptSteps.Wait(host, after)) yield return f;
        report.Screenshot(shot, host.CaptureFrame());
    }

    private static Humanoid Start(Nickname nickname)
    {
        // Art and battle preparation are repeated for every hero, so the three can be started in
        // any order. Both come before StartHeroes is read.
        Assets.Quorvale.Scripts.Art.ArtLibrary.Current ??= Assets.Quorvale.Scripts.Art.ArtBaker.LoadForGame();
        BattleStart.Prepare("Forest.0");
        return Assets.Quorvale.Scripts.GameParams.Instance!.StartHeroes.Single(h => h.Nickname == nickname).JsonClone();
    }

    private static void Ready(Humanoid hero, int enemies)
    {
        var profile = Profile.Instance!;
        profile.Heroes.Clear();
        profile.CreateHero(hero);
        Profile.LoadHero(hero);
        var location = Assets.Quorvale.Scripts.GameParams.Instance!.Locations.Single(l => l.Id == "Forest.0").JsonCopy();
        // Only the number varies, five for the hunter and one for the others; the list below holds
        // a single kind of enemy.
        location.EnemyCount = enemies;
        location.Enemies = new List<LocationEnemy> { new("ForestGoblinWarrior") };
        location.Lootboxes.Clear();
        location.EnemyGroups.Clear();
        location.Bosses.Clear();
        Battle.Location = location;
    }

    private static IEnumerable<int> Arrive(DesktopHost host)
    {
        var until = host.ElapsedSeconds + 10;
        while (Goblin() == null && host.ElapsedSeconds < until) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.6)) yield return f;
        var goblin = Goblin();
        if (goblin == null) yield break;
        // Only the goblin found first gets this health; in the hunter's fight with five enemies
        // the others keep their own.
        goblin.State.HealthMax = 100_000;
        goblin.State.Health = 100_000;
    }

    /// <summary>
    /// With several goblins in range this is the first in the collection's order, not necessarily
    /// the nearest. Dead ones and those at x = 8 or beyond are passed over.
    /// </summary>
    private static Creature? Goblin() => Creature.Instances.Values.FirstOrDefault(c => c.State is { Team: 1, Dead: false } && c.Transform.Position.X < 8);

    private static Fighter HeroFighter => Hero.Instance!;
}
