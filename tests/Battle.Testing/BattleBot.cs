using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Tollivar.Engine;

namespace Tollivar.Testing;

/// <summary>
/// A scripted player for the "Battle" scene. It plays only through the engine's input model, as a person does:
/// it taps the enemy it means to hit when the hero has the stamina, holds the hero side while an enemy's swing is
/// in the air and the hero can block, presses a belt digit when health is low and a restore is on the belt, and
/// sweeps the pointer with the button held over landed loot. Taught to, it charges its blows on the right button
/// to a chosen stage, evades by holding the evasion key, fires a firearm and uses ready skills on their keys. Its pauses between taps come from its own seeded
/// generator, so one seed plays one fight the same way every time.
/// </summary>
/// <remarks>
/// Call <see cref="Act"/> once before every engine step; it sets the pointer and the keys for that frame. It knows
/// nothing of the window: headless, the engine reads the same input model the desktop host fills.
/// </remarks>
public sealed class BattleBot : IScriptedPlayer
{
    private static readonly Key[] BeltKeys = { Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9, Key.Alpha0 };

    private readonly EngineRandom _random;
    private readonly List<Vector3> _loot = new();
    private Key _keyDown = Key.None;
    private bool _pressed;
    private bool _holding;
    private bool _evading;
    private bool _charging;
    private float _chargeStart;

    /// <summary>The longest hold; a charge that has not begun this long after the press was refused.</summary>
    private const float ChargeHoldLimit = 5f;
    private const float ChargeRefused = 0.5f;
    private int _sweepIndex = -1;
    private float _nextTap;
    private float _nextMeal;
    private float _nextShot;
    private float _nextSkill;

    public BattleBot(int seed = 1) => _random = new EngineRandom(seed);

    /// <summary>Taps the enemies; off leaves the hero standing idle.</summary>
    public bool Attacks { get; set; } = true;

    /// <summary>Holds the hero side against swings.</summary>
    public bool Blocks { get; set; } = true;

    /// <summary>Eats from the belt below <see cref="EatBelow"/> of the hero's health.</summary>
    public bool Eats { get; set; } = true;

    /// <summary>Sweeps landed loot.</summary>
    public bool Sweeps { get; set; } = true;

    /// <summary>
    /// 0 strikes with taps; from 1 every blow is charged: the right button is held over the enemy until the hero's
    /// charge reaches this stage, then let go.
    /// </summary>
    public int ChargeStage { get; set; }

    /// <summary>Fires the hero's firearm on its key between blows, while it has bullets.</summary>
    public bool Fires { get; set; } = true;

    /// <summary>Presses the key of a ready skill button between blows (the held charges excepted).</summary>
    public bool UsesSkills { get; set; } = true;

    /// <summary>Guards by holding the evasion key instead of the hero's side.</summary>
    public bool Evades { get; set; }

    public float EatBelow { get; set; } = 0.4f;

    /// <summary>The hero must keep this share of its stamina to raise a block.</summary>
    public float BlockStamina { get; set; } = 0.25f;

    public int Taps { get; private set; }

    public int Guards { get; private set; }

    public int Meals { get; private set; }

    public int Shots { get; private set; }

    public int Skills { get; private set; }

    public int Pickups { get; private set; }

    /// <summary>Decides this frame's input; call once before each step of the engine.</summary>
    public void Act()
    {
        if (_keyDown != Key.None)
        {
            Input.SetKey(_keyDown, false);
            _keyDown = Key.None;
        }

        var hero = Hero.Instance;
        var battle = Battle.Instance;
        var camera = Camera.Main;
        if (hero == null || hero.State == null || hero.State.Dead || camera == null || (battle != null && battle.Completed && _sweepIndex < 0 && !HasLoot(battle)))
        {
            Release();
            return;
        }

        // A press lasts one frame: the engine sees it go down, then up.
        if (_pressed && !_holding && _sweepIndex < 0)
        {
            Release();
            return;
        }

        var state = hero.State;
        if (Eats && state.Health < state.HealthMax * EatBelow && Time.TimeSinceStart >= _nextMeal && BeltRestore() is var slot and >= 0 and < 10)
        {
            Input.SetKey(BeltKeys[slot], true);
            _keyDown = BeltKeys[slot];
            _nextMeal = Time.TimeSinceStart + 1f;
            Meals++;
        }

        if (_charging)
        {
            // Let go once the stage is reached (or the hold has gone on too long to reach it).
            var held = Time.TimeSinceStart - _chargeStart;
            if (hero.ChargeStage >= ChargeStage || held > ChargeHoldLimit || (!hero.Charging && held > ChargeRefused))
            {
                Input.SetKey(Key.Mouse1, false);
                _charging = false;
                _nextTap = Time.TimeSinceStart + _random.Range(0.3f, 0.6f);
            }

            return;
        }

        if (Evades)
        {
            var swing = SwingComing();
            if (swing && !_evading && state.Stamina > state.StaminaMax * BlockStamina)
            {
                Input.SetKey(Key.E, true);
                _evading = true;
                Guards++;
            }
            else if (!swing && _evading)
            {
                Input.SetKey(Key.E, false);
                _evading = false;
            }

            if (_evading) return;
        }

        if (Blocks && CanGuard(hero) && SwingComing())
        {
            if (!_holding)
            {
                _holding = true;
                Guards++;
                Press(camera, hero.Transform.Position + new Vector3(0, 1.2f, 0));
            }

            return;
        }

        if (_holding)
        {
            _holding = false;
            Release();
            return;
        }

        if (Sweeps && battle != null && Sweep(camera, battle)) return;

        if (!Attacks || hero.IsBusy || Time.TimeSinceStart < _nextTap) return;
        if (Fires && _keyDown == Key.None && Time.TimeSinceStart >= _nextShot && Actions.Instance is { Firing: true, FirearmButton.BulletsLeft: > 0 })
        {
            Input.SetKey(Key.F, true);
            _keyDown = Key.F;
            _nextShot = Time.TimeSinceStart + _random.Range(1f, 2f);
            Shots++;
            return;
        }

        if (state.StaminaMax > 0 && state.Stamina < state.Fatigue) return;
        var enemy = NearestEnemy(hero.Transform.Position);
        if (enemy == null) return;
        if (UsesSkills && _keyDown == Key.None && ChargeStage == 0 && Time.TimeSinceStart >= _nextSkill && ReadySkillKey() is var skillKey and not Key.None)
        {
            // The skills aim at the hero's target, the enemy under the pointer.
            Input.SetPointer(camera.WorldToScreenPoint(enemy.Transform.Position + new Vector3(0, 1, 0)));
            Input.SetKey(skillKey, true);
            _keyDown = skillKey;
            _nextSkill = Time.TimeSinceStart + _random.Range(1f, 2.5f);
            Skills++;
            return;
        }

        var at = enemy.Transform.Position + new Vector3(_random.Range(-0.2f, 0.2f), _random.Range(0.7f, 1.4f), 0);
        if (ChargeStage > 0)
        {
            Input.SetPointer(camera.WorldToScreenPoint(at));
            Input.SetKey(Key.Mouse1, true);
            _charging = true;
            _chargeStart = Time.TimeSinceStart;
            Taps++;
            return;
        }

        Press(camera, at);
        Taps++;
        _nextTap = Time.TimeSinceStart + _random.Range(0.05f, 0.3f);
    }

    /// <summary>Lets go of every key and the button (at the end of a script).</summary>
    public void Release()
    {
        if (_pressed) Input.SetKey(Key.Mouse0, false);
        if (_charging) Input.SetKey(Key.Mouse1, false);
        if (_evading) Input.SetKey(Key.E, false);
        _pressed = false;
        _holding = false;
        _charging = false;
        _evading = false;
        _sweepIndex = -1;
    }

    private void Press(Camera camera, Vector3 world)
    {
        Input.SetPointer(camera.WorldToScreenPoint(world));
        Input.SetKey(Key.Mouse0, true);
        _pressed = true;
    }

    /// <summary>Across the landed pickups one by one with the button held, then up.</summary>
    private bool Sweep(Camera camera, Battle battle)
    {
        if (_sweepIndex < 0)
        {
            _loot.Clear();
            CollectLoot(battle, _loot);
            if (_loot.Count == 0) return false;
            _sweepIndex = 0;
        }

        if (_sweepIndex >= _loot.Count)
        {
            Pickups += _loot.Count;
            Release();
            return true;
        }

        var at = camera.WorldToScreenPoint(_loot[_sweepIndex]);
        Input.SetPointer(at);
        Input.SetKey(Key.Mouse0, true);
        _pressed = true;
        _sweepIndex++;
        return true;
    }

    private static bool HasLoot(Battle battle)
    {
        var units = battle.UnitContainer.SceneObject.Children;
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].ActiveSelf && units[i].GetComponent<DropItem>() is { Grounded: true, Taken: false }) return true;
        }

        return false;
    }

    private static void CollectLoot(Battle battle, List<Vector3> into)
    {
        var units = battle.UnitContainer.SceneObject.Children;
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].ActiveSelf && units[i].GetComponent<DropItem>() is { Grounded: true, Taken: false } pickup) into.Add(pickup.Transform.Position);
        }
    }

    private bool CanGuard(Assets.Quorvale.Scripts.BattleRelated.Humanoid hero)
    {
        var block = Actions.Instance?.BlockButton;
        if (block == null || !block.SceneObject.ActiveInHierarchy) return false;
        return hero.State.StaminaMax <= 0 || hero.State.Stamina > hero.State.StaminaMax * BlockStamina;
    }

    /// <summary>An enemy is in the middle of an attack: its swing may land on the hero.</summary>
    private static bool SwingComing()
    {
        foreach (var creature in Creature.Instances.Values)
        {
            if (creature.State is not { Team: 1, Dead: false }) continue;
            var animator = creature.Animator;
            if (animator == null) continue;
            // Humanoids raise "Action" for a swing; a monster plays the state named after its attack's trigger.
            if (animator.HasParameter("Action") ? animator.GetBool("Action") : creature.State.AttackSpec?.Trigger is { Length: > 0 } trigger && animator.GetCurrentClipName(0) == trigger)
                return true;
        }

        return false;
    }

    private static Creature? NearestEnemy(Vector3 from)
    {
        Creature? best = null;
        var bestDistance = float.MaxValue;
        foreach (var creature in Creature.Instances.Values)
        {
            if (creature.State is not { Team: 1, Dead: false } || !creature.IsAlive) continue;
            var d = Vector3.DistanceSquared(creature.Transform.Position, from);
            if (d < bestDistance)
            {
                best = creature;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>The key of a shown, ready skill button that is pressed rather than held (the strong blows share the right button); none when there is none.</summary>
    private static Key ReadySkillKey()
    {
        var panel = Actions.Instance;
        if (panel == null) return Key.None;
        foreach (var (skill, button) in panel.SkillButtons)
        {
            if (skill is SkillId.ChargedSlash or SkillId.ChargedShot) continue;
            var key = button.PressButton.Hotkey;
            if (key == Key.None || !button.Ready || !button.SceneObject.ActiveInHierarchy) continue;
            return key;
        }

        return Key.None;
    }

    /// <summary>The first belt position holding a health restore, or -1.</summary>
    private static int BeltRestore()
    {
        var items = Bag.Instance?.Equipment.InventoryItems;
        if (items == null) return -1;
        for (var i = 0; i < items.Count && i < BeltKeys.Length; i++)
        {
            var property = items[i].Item?.Params.FindProperty(PropertyId.HealthRestore);
            if (property != null && property.ValueInt > 0) return i;
        }

        return -1;
    }
}
