using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The off-hand firearm, which burns gunpowder from the stash, and the reflector's answer to a thrown bomb.</summary>
public partial class Humanoid
{
    [NonCloned] private Action? _fcallback;

    /// <summary>Starts a shot of the equipped firearm at the enemy nearest to the pointer; false when it cannot fire.</summary>
    public bool FirearmShot(Action? callback)
    {
        if (IsAction || IsBlocked()) return false;
        if (UpdateTarget(true, true) == null) return false;
        _fcallback = callback;

        var firearm = Data.Equipped.Single(i => i.IsFirearm);
        var gunpowder = FirearmShotRules.Gunpowder(firearm);
        var profile = Profile.Instance;
        var stack = profile?.Items.FirstOrDefault(i => i.Id == gunpowder.Id);
        if (profile != null && stack != null && stack.Count >= gunpowder.Count)
        {
            // Spent before the shot plays: a shot cut short by a hit still costs its powder.
            profile.RemoveItem(new Item(stack.Id, gunpowder.Count) { Modifier = stack.Modifier });
            FxName = "FirearmShot";
            Animator?.SetTrigger("SecondaryShot");
            IsAction = true;
            _animationEventCallback = _onFirearmShot;
            return true;
        }

        var language = profile?.Settings.Language ?? "English";
        var name = "<color=yellow>" + gunpowder.Params.GetLocalizedName(language) + "</color>";
        if (Popup.Exists) Popup.Instance.ShowMessage(LocalizationManager.Localize("Common.OutOf", name), gunpowder.Id, null);
        return false;
    }

    public void OnFirearmShot(string eventName)
    {
        if (eventName != "Shot") return;
        var target = Target ?? throw new InvalidOperationException("Target missed.");
        var firearm = Data.Equipped.Single(i => i.IsFirearm);
        var damage = FirearmDamage.GetFirearmDamage(firearm, Data, out var accuracy, false);
        var record = FirearmShotRules.Record(Id, target.Id, damage, FirearmShotRules.IsBuckshot(firearm), GroupOf(target), accuracy, CRandom.Chance);
        var picture = FirearmPicture();
        _actionFx = FxManager.CreateFx(FxName, record, this, target, null, fx =>
        {
            fx.CustomSource = _secondaryShotAnchor;
            SetProjectileSprite(fx, picture);
        });

        _fcallback?.Invoke();
    }

    /// <summary>The other living members of the target's team, in registry order.</summary>
    private static IEnumerable<int> GroupOf(Creature target)
    {
        foreach (var creature in Instances.Values)
        {
            if (creature != target && creature.State is { Dead: false } state && state.Team == target.State.Team) yield return creature.Id;
        }
    }

    /// <summary>The first picture of the firearm entry the off hand shows (the shot's own picture comes with it).</summary>
    private Sprite? FirearmPicture()
    {
        var shown = _character?.Right.SecondaryWeapon;
        if (_character == null || shown == null) return null;
        var entry = _character.SpriteCollection.Firearm1H.SingleOrDefault(e => e.Sprites.Contains(shown));
        return entry?.Sprites[0];
    }

    /// <summary>
    /// With the reflector skill, a plain blow that meets a bomb flying at this fighter close to the weapon sends it
    /// back to its thrower with double damage; the blow itself then does not land.
    /// </summary>
    public bool ReflectBomb()
    {
        if (!Data.HasSkill(SkillId.Reflector, out var level)) return false;
        var manager = FxManager.Instance;
        if (manager == null) return false;
        var reach = GameParams.Required.Skills[SkillId.Reflector].GetEffectSafe(level) / 100f;
        var weapon = (_primaryWeaponAnchor ?? Transform).Position;

        foreach (var thrower in Instances.Values)
        {
            if (thrower.State == null || thrower.State.Team == State.Team) continue;
            var bomb = manager.FindFlying("Bomb", thrower.Id, Id);
            if (bomb?.ProjectileObject == null) continue;

            var at = bomb.ProjectileObject.Transform.Position;
            var distance = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(weapon.X, weapon.Y));
            Event("ReflectBomb", "Success", distance < reach);
            if (distance > reach) continue;

            var record = bomb.Action;
            record.Source = Id;
            record.Target = thrower.Id;
            foreach (var d in record.Damage) d.Inc(100);

            // The old bomb and its pending impact go; the new one starts where the old one flies now.
            bomb.SceneObject.SetActive(false);
            var back = FxManager.CreateFx("Bomb", record, this, thrower, null, fx =>
            {
                fx.CustomSource = bomb.ProjectileObject.Transform;
                fx.Creation.Sound = null;
            });
            if (back != null) manager.Attach(manager.ShieldBlock, back.SceneObject, at, SortingOrder);
            manager.DestroyLater(bomb.SceneObject, 1);
            if (_actionFx != null && _actionFx.SceneObject.IsAlive) _actionFx.SceneObject.Destroy();
            _actionFx = null;
            return true;
        }

        return false;
    }
}
