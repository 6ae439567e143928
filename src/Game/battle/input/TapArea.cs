using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The full-screen input surface of the battle: a press on the enemies' side attacks the enemy nearest to it (or
/// the nearest one the hero can reach). Presses that a UI element takes never get here.
/// </summary>
public class TapArea : Component
{
    public const float SeparatorX = -2.0f;

    public static TapArea? Instance { get; private set; }

    public Action<Creature>? OnSelectTarget;

    public static void Reset() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        var up = Input.GetMouseButtonUp(0);
        var down = Input.GetMouseButtonDown(0) && !UiEventSystem.IsPointerOverUi && !UiEventSystem.IsPressOnUi;
        if (!up && !down) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        if (up) Release(new Vector2(world.X, world.Y));
        if (down) Tap(new Vector2(world.X, world.Y));
    }

    /// <summary>What a press at a world point does.</summary>
    public void Tap(Vector2 world)
    {
        var hero = Hero.Instance;
        if (world.X < SeparatorX)
        {
            if (hero == null || hero.State.Health <= 0) return;
            if (OnSelectTarget != null)
            {
                SelectTargetMode(false, null);
                return;
            }

            var panel = Actions.Instance;
            if (panel == null) hero.Block();
            else if (panel.BlockButton is { IsActiveAndEnabled: true } block) block.Press();
            else if (panel.EvasionButton is { IsActiveAndEnabled: true, Ready: true } evasion) evasion.PressButton.Press();
            return;
        }

        var candidate = Nearest(world, null);
        if (OnSelectTarget != null)
        {
            var callback = OnSelectTarget;
            SelectTargetMode(false, null);
            if (candidate != null) callback(candidate);
            return;
        }

        if (hero == null) return;
        if (candidate != null && !hero.CanAttack(candidate)) candidate = Nearest(world, hero);
        hero.Attack(candidate);
    }

    /// <summary>Letting go on the hero's side ends a held guard, through the panel's block and evasion buttons.</summary>
    public void Release(Vector2 world)
    {
        if (world.X >= SeparatorX) return;
        var panel = Actions.Instance;
        if (panel == null) return;
        panel.BlockButton?.Release();
        panel.EvasionButton?.PressButton.Release();
    }

    /// <summary>The marker's second sprite shows at 150 of 255 while a target is being chosen.</summary>
    public const float SecondSpriteAlpha = 150f / 255f;

    public const float SelectionFade = 0.2f;

    /// <summary>Enters or leaves target selection: the living enemies' markers fade in, and all fade out and hide.</summary>
    public void SelectTargetMode(bool active, Action<Creature>? callback)
    {
        Log.Info("SelectTargetMode");
        foreach (var creature in Creature.Instances.Values)
        {
            if (creature.State?.Team != 1 || creature.Selection == null) continue;
            var marker = creature.Selection;
            var second = creature.SelectionSecond;
            if (active)
            {
                if (creature.State.Dead) continue;
                marker.SceneObject.SetActive(true);
                Common.Tweens.Tween.Alpha(marker, 0f, 1f, SelectionFade);
                if (second != null) Common.Tweens.Tween.Alpha(second, 0f, SecondSpriteAlpha, SelectionFade);
            }
            else if (marker.SceneObject.ActiveSelf)
            {
                var fade = Common.Tweens.Tween.Alpha(marker, 0f, SelectionFade);
                if (second != null) Common.Tweens.Tween.Alpha(second, 0f, SelectionFade);
                var shown = marker.SceneObject;
                fade.OnComplete = () => shown.SetActive(false);
            }
        }

        OnSelectTarget = active ? callback : null;
    }

    /// <summary>The living enemy nearest to the point; with <paramref name="reachableBy"/>, only those it can attack.</summary>
    private static Creature? Nearest(Vector2 point, Creature? reachableBy)
    {
        Creature? best = null;
        var bestDistance = float.MaxValue;
        foreach (var creature in Creature.Instances.Values)
        {
            if (creature.State == null || creature.State.Team != 1 || creature.State.Dead) continue;
            if (reachableBy != null && !reachableBy.CanAttack(creature)) continue;
            var p = creature.Transform.Position;
            var d = Vector2.Distance(point, new Vector2(p.X, p.Y));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = creature;
            }
        }

        return best;
    }
}
