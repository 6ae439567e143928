/*
 * Plays five short fights in the battle scene with simulated keys and mouse, and leaves the
 * outcome as named values and screenshots in a report. Prepare readies the first hero; Run then
 * waits in Arrive for a goblin, plays a move, and lets Fight ready the next hero and reload the
 * scene. Hero and location reach the scene through shared state, the profile and Battle.Location,
 * so Ready has to come before the load. The loops that wait for something in the game also stop at
 * a deadline in host seconds, so a move that never comes ends up as a wrong value in the report,
 * not as an endless loop.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts;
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
/// Five short fights against a forest goblin, played with the keys and mouse as a person would: a shield guard
/// held with B and an evasion with E, a two-handed charge on the right mouse button let go on the flash, a parry
/// with P just before the goblin's blow lands, a charged volley of a bow, and a pistol fired with F until the
/// gunpowder runs out. The sound device is open, so a recording driver hears every effect.
/// </summary>
public sealed class CombatScenario : IChildScenario
{
    public string Name => "Combat";

    public string FirstScene => BattleScene.Name;

    public bool OpenAudio => true;

    public double TimeLimitSeconds => 110;

    /// <summary>
    /// Readies only the first hero, because Run opens with Arrive and not with Fight. Guard() is
    /// evaluated as the argument, so its art loading and BattleStart.Prepare are done before Ready
    /// touches the profile.
    /// </summary>
    public void Prepare(ChildReport report) => Ready(Guard());

    /// <summary>
    /// Passes on each phase's steps one by one, since a C# iterator cannot yield a whole sequence
    /// at once. The phases are lazy: Charger(), Fencer(), Archer() and Gunner() run only when their
    /// line is reached, after the fight before has ended.
    /// </summary>
    public IEnumerable<int> Run(DesktopHost host, ChildReport report)
    {
        foreach (var f in Arrive(host)) yield return f;
        foreach (var f in GuardAndEvade(host, report)) yield return f;
        foreach (var f in Fight(host, Charger())) yield return f;
        foreach (var f in ChargeOnTheFlash(host, report)) yield return f;
        foreach (var f in Fight(host, Fencer())) yield return f;
        foreach (var f in ParryTheBlow(host, report)) yield return f;
        foreach (var f in Fight(host, Archer())) yield return f;
        foreach (var f in Volley(host, report)) yield return f;
        foreach (var f in Fight(host, Gunner())) yield return f;
        foreach (var f in ShootUntilOut(host, report)) yield return f;
        // Counted last, so that errors from all five fights are in the number.
        report.Set("errors", report.Errors.Count);
    }

    /// <summary>
    /// Hero builders change the result of JsonClone, not the entry in StartHeroes. Single throws
    /// unless exactly one start hero has the nickname.
    /// </summary>
    private static Humanoid Start(Nickname nickname) => Assets.Quorvale.Scripts.GameParams.Instance!.StartHeroes.Single(h => h.Nickname == nickname).JsonClone();

    /// <summary>Sword and a light shield that charges, with the evasion skill.</summary>
    private static Humanoid Guard()
    {
        // Loads the art only when none is current. The other hero builders here do not do this,
        // nor call BattleStart.Prepare, so Guard has to be the first one used.
        Assets.Quorvale.Scripts.Art.ArtLibrary.Current ??= Assets.Quorvale.Scripts.Art.ArtBaker.LoadForGame();
        BattleStart.Prepare("Forest.0");
        var hero = Start(Nickname.StoneHead);
        // Shields go first, so that the buckler added next is the only one equipped.
        hero.Equipped.RemoveAll(i => i.IsShield);
        hero.Equipped.Add(new Item("WoodenBuckler", 1));
        hero.Skills[SkillId.Evasion] = 0;
        hero.Skills[SkillId.ChargedShield] = 0;
        return hero;
    }

    private static Humanoid Charger() => Start(Nickname.OakStump);

    /// <summary>A sword alone, for the parry.</summary>
    private static Humanoid Fencer()
    {
        var hero = Start(Nickname.StoneHead);
        // No shield is put back here, unlike in Guard: ParryTheBlow looks for the one-handed
        // counter, CounterAttack1H.
        hero.Equipped.RemoveAll(i => i.IsShield);
        hero.Skills[SkillId.Parry] = 0;
        return hero;
    }

    private static Humanoid Archer()
    {
        var hero = Start(Nickname.HawkEye);
        hero.Skills[SkillId.ChargedShot] = 1;
        return hero;
    }

    private static Humanoid Gunner()
    {
        var hero = Start(Nickname.Thief);
        var stash = Profile.Instance!.Items;
        // Every item whose id starts with "Gunpowder" is dropped before exactly two of one kind
        // are added. The number of shots and the kind named in the closing message both depend on
        // this stock. It happens before Ready, as the hero is built first.
        stash.RemoveAll(i => i.Id.StartsWith("Gunpowder", StringComparison.Ordinal));
        stash.Add(new Item("GunpowderA", 2));
        return hero;
    }

    /// <summary>The hero of the next fight, against one goblin warrior.</summary>
    private static void Ready(Humanoid hero)
    {
        var profile = Profile.Instance!;
        // Emptied first, so that heroes of earlier fights do not pile up in the profile.
        profile.Heroes.Clear();
        profile.CreateHero(hero);
        Profile.LoadHero(hero);
        var location = Assets.Quorvale.Scripts.GameParams.Instance!.Locations.Single(l => l.Id == "Forest.0").JsonCopy();
        // The count is one and the list names a single kind, and loot boxes, groups and bosses are
        // cleared, so the goblin warrior is the only opponent the location describes. The edits
        // are made on the result of JsonCopy rather than on the entry in Locations.
        location.EnemyCount = 1;
        location.Enemies = new List<LocationEnemy> { new("ForestGoblinWarrior") };
        location.Lootboxes.Clear();
        location.EnemyGroups.Clear();
        location.Bosses.Clear();
        Battle.Location = location;
    }

    private static IEnumerable<int> Fight(DesktopHost host, Humanoid hero)
    {
        // The hero and location must be in place before the scene loads. After the load one step
        // is yielded before Arrive looks for a goblin, because Creature.Instances is static and
        // could still hold the living goblin of the last fight.
        Ready(hero);
        SceneManager.Load(BattleScene.Name);
        yield return 0;
        foreach (var f in Arrive(host)) yield return f;
    }

    /// <summary>Until the goblin stands in front of the hero; it may not be killed while the moves are shown.</summary>
    private static IEnumerable<int> Arrive(DesktopHost host)
    {
        // Gives up after 10 seconds. Once a goblin is found, a further 1.6 seconds let it come
        // closer, and it is then looked up again, as the first result may no longer qualify.
        var until = host.ElapsedSeconds + 10;
        while (Goblin() == null && host.ElapsedSeconds < until) yield return 0;
        foreach (var f in ScriptSteps.Wait(host, 1.6)) yield return f;
        var goblin = Goblin();
        if (goblin == null) yield break;
        // The maximum is raised before the health, so that health is at no moment above its
        // maximum.
        goblin.State.HealthMax = 100_000;
        goblin.State.Health = 100_000;
    }

    /// <summary>
    /// Takes the first living creature of team 1 left of x = 8: one at 7.9 counts, one at 8.5 does
    /// not yet. The property pattern also passes over creatures whose State is null. The result is
    /// null while nobody qualifies, which is what Arrive waits on.
    /// </summary>
    private static Creature? Goblin() => Creature.Instances.Values.FirstOrDefault(c => c.State is { Team: 1, Dead: false } && c.Transform.Position.X < 8);

    /// <summary>
    /// Read anew on each use, because Fight reloads the scene between moves. A move may keep it in
    /// a local, as no load happens within one.
    /// </summary>
    private static Fighter HeroFighter => Hero.Instance!;

    private static IEnumerable<int> GuardAndEvade(DesktopHost host, ChildReport report)
    {
        var hero = HeroFighter;
        // B stays down for 1.4 seconds, and both the blocking flag and the charge stage are read
        // before it is released, while the guard still stands.
        Input.SetKey(Key.B, true);
        foreach (var f in ScriptSteps.Wait(host, 1.4)) yield return f;
        report.Set("guard.blocking", hero.Blocking);
        report.Set("guard.stage", hero.ChargeStage);
        report.Screenshot("combat-guard", host.CaptureFrame());
        Input.SetKey(Key.B, false);
        foreach (var f in ScriptSteps.Wait(host, 0.4)) yield return f;

        // Held until the goblin's blows go by.
        var health = hero.State.Health;
        Input.SetKey(Key.E, true);
        var shot = false;
        var until = host.ElapsedSeconds + 6;
        // Stamina is refilled at each step, so holding the evasion does not run dry. The loop
        // therefore lasts its 6 seconds unless stamina falls to 1 or less between two steps.
        while (host.ElapsedSeconds < until && hero.State.Stamina > 1)
        {
            hero.State.Stamina = hero.State.StaminaMax;
            // The flash is a child of the effect manager's object that is switched on for a while.
            // The flag limits it to one screenshot and is also the value reported as
            // evasion.flashed.
            if (!shot && FxManager.Instance!.SceneObject.Children.Any(c => c.Name == "EvasionFlash" && c.ActiveSelf))
            {
                report.Screenshot("combat-evasion", host.CaptureFrame());
                shot = true;
            }

            yield return 0;
        }

        // Read before E is released, since letting go would end the evasion. Health is compared
        // with "at least", so regaining some does not count as being hurt.
        report.Set("evasion.held", hero.Evasion);
        report.Set("evasion.flashed", shot);
        report.Set("evasion.unhurt", hero.State.Health >= health);
        Input.SetKey(Key.E, false);
        yield return 0;
    }

    private static IEnumerable<int> ChargeOnTheFlash(DesktopHost host, ChildReport report)
    {
        var hero = HeroFighter;
        report.Set("charge.button", Actions.Instance!.SkillButtons.ContainsKey(SkillId.ChargedSlash));
        // The goblin's Enemy coroutines are stopped before aiming, because the pointer is set only
        // once. It points one unit above the goblin's position: a goblin at (3, 0, 0) is aimed at
        // through (3, 1, 0).
        Goblin()?.GetComponent<Enemy>()?.StopAllRoutines();
        Input.SetPointer(Camera.Main!.WorldToScreenPoint(Goblin()!.Transform.Position + new Vector3(0, 1, 0)));
        Input.SetKey(Key.Mouse1, true);
        // The button is held until the first charge stage is reached, for at most 5 seconds. The
        // stage is reported before the release, because the release spends the charge.
        var until = host.ElapsedSeconds + 5;
        while (hero.ChargeStage < 1 && host.ElapsedSeconds < until) yield return 0;
        report.Set("charge.stage", hero.ChargeStage);
        // A few frames for the flash to burst, well inside the perfect window.
        for (var f = 0; f < 4; f++) yield return 0;
        report.Screenshot("combat-charge-flash", host.CaptureFrame());
        Input.SetKey(Key.Mouse1, false);
        until = host.ElapsedSeconds + 2;
        ActionFx? blow = null;
        while (blow == null && host.ElapsedSeconds < until)
        {
            // The plain slash is accepted as well, so that a blow without the charged effect still
            // ends the wait. Whether the timing was perfect is then read from the Bonus tag of the
            // action, not from the effect's name.
            blow = Live("ChargedSlash2H") ?? Live("Slash2H");
            yield return 0;
        }

        report.Set("charge.perfect", blow != null && blow.Action.Tags.Contains(ActionTag.Bonus));
        foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        report.Screenshot("combat-charge-blow", host.CaptureFrame());
        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
    }

    private static IEnumerable<int> ParryTheBlow(DesktopHost host, ChildReport report)
    {
        var hero = HeroFighter;
        report.Set("parry.button", Actions.Instance!.SkillButtons.ContainsKey(SkillId.Parry));
        var countered = false;
        var until = host.ElapsedSeconds + 14;
        // Holds the blows already answered. An effect may outlive the 0.6 seconds spent waiting
        // for a counter, and without this set it would trigger a second press.
        var seen = new HashSet<ActionFx>();
        while (!countered && host.ElapsedSeconds < until)
        {
            // Keeps stamina full so that repeated attempts within the 14 seconds are not held back
            // by its cost.
            hero.State.Stamina = hero.State.StaminaMax;
            var goblin = Goblin();
            // The goblin's blow is on its way once its swing has built it; it lands a moment later.
            var incoming = goblin == null ? null : FxManager.Instance!.Live.FirstOrDefault(f => f.Action.Source == goblin.Id && f.SceneObject.IsAlive && !seen.Contains(f));
            // A blow is marked as seen only when the parry button is ready. One that comes during
            // the cooldown stays unmarked, and can still be answered if it is alive when the
            // button recovers.
            if (incoming != null && Actions.Instance.SkillButtons[SkillId.Parry].Ready)
            {
                seen.Add(incoming);
                foreach (var f in ScriptSteps.Press(Key.P)) yield return f;
                var wait = host.ElapsedSeconds + 0.6;
                while (!countered && host.ElapsedSeconds < wait)
                {
                    countered = Live("CounterAttack1H") != null;
                    yield return 0;
                }

                // The steps above have already been yielded, so the extra yield at the end of the
                // loop is skipped. After a success the loop condition ends the search; otherwise
                // the next unseen blow gets its try.
                continue;
            }

            yield return 0;
        }

        report.Set("parry.countered", countered);
        foreach (var f in ScriptSteps.Wait(host, 0.25)) yield return f;
        report.Screenshot("combat-parry", host.CaptureFrame());
    }

    private static IEnumerable<int> Volley(DesktopHost host, ChildReport report)
    {
        var hero = HeroFighter;
        Goblin()?.GetComponent<Enemy>()?.StopAllRoutines();
        Input.SetKey(Key.Mouse1, true);
        // Two charge stages are needed here, against one for the slash, hence the longer limit of
        // 6 seconds.
        var until = host.ElapsedSeconds + 6;
        while (hero.ChargeStage < 2 && host.ElapsedSeconds < until) yield return 0;
        report.Set("volley.stage", hero.ChargeStage);
        Input.SetKey(Key.Mouse1, false);
        ActionFx? volley = null;
        until = host.ElapsedSeconds + 2;
        // Finding the shot is not enough: it must also be in its Fly state for the picture. It is
        // looked up again at each step, so the newest matching effect is used. If time runs out,
        // the last one found is kept, or null.
        while ((volley == null || volley.State != ActionFxState.Fly) && host.ElapsedSeconds < until)
        {
            volley = Live("ChargedShot") ?? Live("Shot");
            yield return 0;
        }

        for (var f = 0; f < 8; f++) yield return 0;
        // The shot itself counts as one arrow and each nested action as one more: one nested
        // action gives 2, and no shot at all gives 0.
        report.Set("volley.arrows", volley == null ? 0 : 1 + volley.Action.Nested.Count);
        report.Set("volley.perfect", volley != null && volley.Action.Tags.Contains(ActionTag.Bonus));
        report.Screenshot("combat-volley", host.CaptureFrame());
        foreach (var f in ScriptSteps.Wait(host, 1)) yield return f;
    }

    private static IEnumerable<int> ShootUntilOut(DesktopHost host, ChildReport report)
    {
        var panel = Actions.Instance!;
        report.Set("gun.button", panel.FirearmButton!.SceneObject.ActiveSelf);
        var shots = 0;
        var muzzle = false;
        var until = host.ElapsedSeconds + 16;
        // Ends when a popup opens, which is how running out of gunpowder shows itself, or after 16
        // seconds.
        while (host.ElapsedSeconds < until && !(Popup.Exists && Popup.Instance.Opened))
        {
            HeroFighter.State.Stamina = HeroFighter.State.StaminaMax;
            // A shot is counted only if this number falls after the press. Going 2, 1, 0 gives two
            // shots; the next press lowers nothing and is not counted.
            var before = panel.FirearmButton.BulletsLeft;
            foreach (var f in ScriptSteps.Press(Key.F)) yield return f;
            // A shot spends its gunpowder; a press while the last shot still plays, or with none left, spends none.
            var spent = host.ElapsedSeconds + 0.6;
            while (panel.FirearmButton.BulletsLeft >= before && host.ElapsedSeconds < spent) yield return 0;
            if (panel.FirearmButton.BulletsLeft < before)
            {
                shots++;
                var wait = host.ElapsedSeconds + 0.6;
                // Only the first shot seen in flight is photographed. Once the flag is set, later
                // shots skip this wait.
                while (!muzzle && host.ElapsedSeconds < wait)
                {
                    if (Live("FirearmShot") is { State: ActionFxState.Fly })
                    {
                        report.Screenshot("combat-gun", host.CaptureFrame());
                        muzzle = true;
                    }

                    yield return 0;
                }
            }

            // Waits up to 2 seconds for the hero's action to end, so that the next press does not
            // fall into the shot still playing.
            var settle = host.ElapsedSeconds + 2;
            while (HeroFighter.IsAction && host.ElapsedSeconds < settle) yield return 0;
            foreach (var f in ScriptSteps.Wait(host, 0.3)) yield return f;
        }

        report.Set("gun.shots", shots);
        // An empty message means that the loop ended by its time limit, with no popup open.
        report.Set("gun.message", Popup.Exists && Popup.Instance.Opened ? Popup.Instance.Message.Value : "");
        foreach (var f in ScriptSteps.Wait(host, 0.6)) yield return f;
        report.Screenshot("combat-gun-out", host.CaptureFrame());
    }

    /// <summary>
    /// Returns the last living effect in the list whose object has exactly this name, or null if
    /// there is none or no effect manager exists yet. Null lets callers chain names with ?? and
    /// poll step by step.
    /// </summary>
    private static ActionFx? Live(string name) => FxManager.Instance?.Live.LastOrDefault(f => f.SceneObject.Name == name && f.SceneObject.IsAlive);
}
