using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common.Tweens;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// Loot on the field: flung out of the fallen, it lands on a ground line of its own and waits to be pressed or
/// swept up with the pointer held down. Belt goods go to the belt while enemies are still to come; the rest to the
/// fight's reward.
/// </summary>
public class DropItem : Component
{
    public SpriteRenderer? Image;
    public Vector2 Force = new(2.2f, 5.5f);
    public int RotationFrom = -30;
    public int RotationTo = 30;
    public Item Item = null!;

    /// <summary>Ground lines lie this far below the road, in hundredths of a unit (the unit container's pixels).</summary>
    public const int GroundLineMin = -80;
    public const int GroundLineMax = -20;

    [NonCloned] private float _groundLine;
    [NonCloned] private bool _grounded;
    [NonCloned] private bool _taken;

    public bool Grounded => _grounded;

    public bool Taken => _taken;

    public void Initialize(Item item, float x, float y)
    {
        Item = item;
        var humans = SpriteCollection.Instances.GetValueOrDefault(SpriteCollection.Human);
        if (Image != null) Image.Sprite = humans?.Supplies.FindSprite(item.Params.Path);
        Transform.Position = new Vector3(x, y, 0);
    }

    protected override void Start()
    {
        var random = EngineRandom.Shared;
        if (Image != null) Image.Transform.LocalEulerZ = random.Range(RotationFrom, RotationTo + 1);
        var line = random.Range(GroundLineMin, GroundLineMax);
        _groundLine = line / 100f;
        var group = GetComponent<SortingGroup>();
        if (group != null) group.SortingOrder = 1000 + Math.Abs(line);
        GetComponent<RigidBody>()?.AddImpulse(new Vector2(Force.X * random.Range(-1f, 1f), Force.Y * random.Range(1f, 1.5f)));
        SfxManager.Instance?.OnItemDrop(Item);
    }

    protected override void Update()
    {
        if (!_grounded)
        {
            if (Transform.LocalPosition.Y >= _groundLine) return;
            Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, _groundLine, 0);
            var body = GetComponent<RigidBody>();
            if (body != null)
            {
                body.Velocity = Vector2.Zero;
                body.IsKinematic = true;
            }

            var collider = GetComponent<Collider>();
            if (collider != null) collider.Enabled = true;
            if (Image != null) Tween.Scale(Image.Transform, new Vector3(1.25f, 0.8f, 1), Vector3.One, 0.25f);
            _grounded = true;
            return;
        }

        if (_taken || !Input.GetMouseButton(0) || Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        var c = GetComponent<Collider>();
        if (c != null && c.Enabled && c.OverlapPoint(new Vector2(world.X, world.Y))) Take();
    }

    /// <summary>Collects the pickup once: into the belt when it fits and the fight goes on, else into the reward.</summary>
    public void Take()
    {
        if (_taken) return;
        _taken = true;
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        if (Image != null) Tween.Scale(Image.Transform, Vector3.One, new Vector3(0.2f, 0.2f, 1), 0.6f);
        Tween.Position(Transform, Transform.LocalPosition, Transform.LocalPosition + new Vector3(0, 1, 0), 0.6f, true);
        SfxManager.Instance?.OnItemTake(Item);
        StartRoutine(DestroyLater());

        var definition = Item.Params;
        var p = definition.FindProperty(PropertyId.HealthRestore) ?? definition.FindProperty(PropertyId.StaminaRestore) ?? definition.FindProperty(PropertyId.Damage);
        var battle = Battle.Instance;
        var hero = Hero.Instance?.Data;
        // A ranged number (a bomb's "60-80") counts by its upper end.
        if (p != null && (p.IsRange ? p.Max : p.ValueInt) > 0 && Item.Count == 1 && hero != null && battle != null && battle.TimelineIndex <= battle.Timeline.Count - 2
            && hero.Equipped.Count(i => i.Params.Type == ItemType.Supply) < hero.Capacity)
        {
            (Data.Profile.Hero ?? hero).Equipped.Add(Item);
            Bag.Instance?.Refresh();
        }
        else
        {
            Battle.AddLoot(Item);
        }

        Interface.Training.Instance?.OnTakeItem(Item);
    }

    private System.Collections.IEnumerator DestroyLater()
    {
        yield return Wait.ForSeconds(1);
        SceneObject.Destroy();
    }
}
