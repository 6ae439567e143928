/*
 * Gives each fighter its place on the field: Awake files it in a static dictionary under a growing
 * id, and the hit and effect rules receive a lookup into that dictionary. State must be assigned
 * first, as CreateInstance does, because the popup, panel, reach and death code reads it without a
 * null check. Update then ticks the running effects, while ApplyAction and ApplyEffect pass blows
 * on to HitResolver and StatusEffects. ApplyDeath begins the fall and starts FadeOut, which
 * reports the death and destroys the object two seconds later; only then does OnDestroy remove the
 * id.
 */
using System.Collections;
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// A fighter on the field. Keeps the process-wide registry of the living by run-time id, shows what the hit,
/// effect and death rules decide (popups, bars, fades) and lets the subclass turn its animation into blows.
/// </summary>
public abstract class Creature : Component, IFighter
{
    public Transform? InstanceTransform;
    public SceneObject? Instance;
    public CreatureState State = null!;
    public Status? Status;
    public SpriteRenderer? Selection;

    /// <summary>The marker's softer second sprite, shown at part strength while a target is chosen.</summary>
    public SpriteRenderer? SelectionSecond;
    public AnimationCurve AnimationCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public Creature? Target;
    /// <summary>
    /// Set when a swing starts and read later, when the animation event reaches
    /// Humanoid.CreateDamageFx; changing it in between changes the effect of the pending blow.
    /// </summary>
    public string FxName = "";

    public Transform? BodyTransform { get; protected set; }
    public Transform? WeaponTransform { get; protected set; }
    public Transform? ShieldTransform { get; protected set; }
    public List<SpriteRenderer> Sprites { get; protected set; } = new();
    public int SortingOrder { get; protected set; }
    public Animator? Animator { get; protected set; }
    public int Id { get; private set; }
    public bool Blocking { get; protected set; }
    public bool Evasion { get; protected set; }
    public bool Charging { get; protected set; }
    public int ChargeStage { get; protected set; }
    public ChargeType ChargeType { get; protected set; }

    /// <summary>
    /// A fighter is listed from Awake to OnDestroy, so one still fading after its death is found
    /// here too. Readers that want the living must test State.Dead, and State may still be null.
    /// </summary>
    public static readonly Dictionary<int, Creature> Instances = new();
    private static int _instanceIndex;

    [NonCloned] private readonly List<EffectId> _removeKeys = new();
    /// <summary>
    /// Colours of Sprites taken when FadeIn starts and matched by index, so Sprites must not grow
    /// or change order while that tween runs.
    /// </summary>
    [NonCloned] private readonly List<Color> _fadeColors = new();

    /// <summary>Ids only grow within a process; tests start the registry over.</summary>
    public static void Reset()
    {
        // Both are reset together: restarting ids at 0 with old entries left would make the Add in
        // Awake throw on a duplicate key.
        Instances.Clear();
        _instanceIndex = 0;
    }

    /// <summary>
    /// Gives 0 without an animator, which is also the value Shock sets for a stunned fighter.
    /// </summary>
    public int AnimationState => Animator?.GetInteger("State") ?? 0;

    CreatureState IFighter.State => State;

    public abstract CreatureType Type { get; }

    public virtual Data.Humanoid? HumanoidData => null;

    protected override void Awake()
    {
        // The first id is 0, so 0 is a real fighter and cannot stand for "none".
        Id = _instanceIndex;
        _instanceIndex += 1;
        Instances.Add(Id, this);
    }

    protected override void OnDestroy()
    {
        Instances.Remove(Id);
        State?.EffectDict.Clear();
    }

    /// <summary>Running effects tick every frame while the fighter lives.</summary>
    protected override void Update()
    {
        if (State == null || State.Dead) return;
        StatusEffects.Tick(this, Time.TimeSinceStart, Time.DeltaTime, _removeKeys);
    }

    /// <summary>The fighter's own per-frame step, for measuring it apart from the frame around it.</summary>
    internal void FrameUpdate() => Update();

    public virtual bool IsBlocked() => false;

    public virtual bool IsEvaded() => false;

    public abstract void Run();

    public abstract void GetReady();

    public abstract void Attack(Creature? enemy);

    public virtual void Block()
    {
    }

    public virtual void UnBlock()
    {
    }

    public virtual void StartEvasion()
    {
    }

    public virtual void StopEvasion()
    {
    }

    public virtual void UpdateState()
    {
    }

    public abstract void Hit();

    public abstract void PlayDeathAnimation();

    /// <summary>Builds the drawn body under <see cref="InstanceTransform"/> from the creature's template.</summary>
    public SceneObject CreateInstance(Data.Creature creature)
    {
        // Checked before the old body is removed, so a missing state leaves the holder as it was.
        State = creature.State ?? throw new InvalidOperationException("State missed: " + creature.Id + ".");
        var holder = InstanceTransform ?? Transform;
        // Runs backwards because destroying a child may shorten the list. When InstanceTransform
        // is unset the holder is the fighter itself, and everything parented to it goes.
        for (var i = holder.SceneObject.Children.Count - 1; i >= 0; i--) holder.SceneObject.Children[i].Destroy();

        var manager = TemplateManager.Instance ?? throw new InvalidOperationException("TemplateManager.Instance missed.");
        try
        {
            Instance = manager.CreateBody(creature, holder.SceneObject);
        }
        catch (Exception)
        {
            // The exception need not name the template, so it is logged first; the bare throw
            // keeps the stack trace.
            Log.Error(creature.Template);
            throw;
        }

        Instance.Transform.LocalPosition = Vector3.Zero;
        CopyCollider();
        if (creature.Type == CreatureType.Humanoid && State.Team == 1) Reflect();
        return Instance;
    }

    /// <summary>Taps hit the fighter itself: a capsule around the body, sized by the body's height.</summary>
    public void CopyCollider()
    {
        // An existing capsule is reused, so a rebuilt body does not add a second one.
        var collider = GetComponent<CapsuleCollider>() ?? SceneObject.AddComponent<CapsuleCollider>();
        collider.Direction = CapsuleDirection.Vertical;
        collider.Size = new Vector2(1.2f, 2f);
        // Half the height of 2 is 1, so this offset puts the capsule's lower end at the fighter's
        // origin.
        collider.Offset = new Vector2(0, 1f);
    }

    /// <summary>Enemies face left; their panel is mirrored back so it reads normally.</summary>
    public void Reflect()
    {
        Transform.LocalScale = new Vector3(-1, 1, 1);
        // The minus sign cancels the fighter's own: a panel scale of -0.5 under a parent scale of
        // -1 shows as 0.5. Taking the absolute value first makes a repeated call harmless.
        if (Status != null) Status.Transform.LocalScale = new Vector3(-Math.Abs(Status.Transform.LocalScale.X), Status.Transform.LocalScale.Y, 1);
    }

    /// <summary>An enemy slides in from the right while it brightens out of the dark.</summary>
    public void FadeIn()
    {
        if (State.Team == 0) return;
        // The slide ends where the fighter stands now, so it must be placed before this call; a
        // move made during the tween is overwritten.
        var p = Transform.Position;
        _fadeColors.Clear();
        foreach (var sprite in Sprites) _fadeColors.Add(sprite.Color);
        var tween = Tween.Common(this, v =>
        {
            for (var i = 0; i < Sprites.Count; i++)
            {
                var c = _fadeColors[i];
                Sprites[i].Color = new Color(c.R * v, c.G * v, c.B * v, c.A);
            }

            // The slide takes the first half of the tween and the brightening all of it: v = 0
            // puts the fighter 10 units to the right, 0.25 puts it 5, and from 0.5 on it stands at
            // p while the colours still rise from half strength.
            Transform.Position = v <= 0.5f ? p + new Vector3(10, 0, 0) * (1 - 2 * v) : p;
        }, Tween.CommonCode, 0, 1, 1);
        tween.AnimationCurve = AnimationCurve;
    }

    public IEnumerator FadeOut(float delay, bool soul)
    {
        yield return Wait.ForSeconds(delay);
        FxManager.Instance?.CreateDeath(this, Type != CreatureType.Inanimate && soul);
        var collider = GetComponent<CapsuleCollider>();
        if (collider != null) collider.Enabled = false;
        if (Animator != null) Animator.Enabled = false;
        var start = Time.TimeSinceStart;
        while (Time.TimeSinceStart - start < 0.5f)
        {
            // Alpha falls evenly over half a second: 0.125 s in, it is 0.75.
            SetAlpha(1 - (Time.TimeSinceStart - start) / 0.5f);
            yield return null;
        }

        // The loop ends without drawing its last step, so full transparency is set here.
        SetAlpha(0);
        // The tutorial counts its own deaths; the battle controller is off there.
        if (Interface.Training.Instance != null) Interface.Training.Instance.OnUnitDied(this);
        else Battle.Instance?.OnUnitDied(this);
        // The fighter stays in Instances during this wait, so lookups by its id still succeed
        // after the report. With the delay of 1 from ApplyDeath, the object goes about 3.5 seconds
        // after the fall.
        yield return Wait.ForSeconds(2);
        SceneObject.Destroy();
    }

    private void SetAlpha(float alpha)
    {
        foreach (var sprite in Sprites)
        {
            if (sprite.SceneObject.ActiveInHierarchy) sprite.Color = sprite.Color with { A = alpha };
        }
    }

    /// <summary>A melee fighter reaches only the front-most row of the target's team.</summary>
    public bool CanAttack(Creature target) => Reach.CanAttack(State, target.State, TeamStates(target.State.Team));

    /// <summary>
    /// Walks the live dictionary lazily, so no fighter may be added while the result is being read.
    /// Dead fighters not yet destroyed are included.
    /// </summary>
    private static IEnumerable<CreatureState> TeamStates(int team)
    {
        foreach (var creature in Instances.Values)
        {
            if (creature.State != null && creature.State.Team == team) yield return creature.State;
        }
    }

    public virtual void Shock(bool shock)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Shock={0} for {1}/{2}", shock, Id, State.Id));
        if (Status?.StunFx != null)
        {
            Status.StunFx.SceneObject.SetActive(shock);
            if (shock) Status.StunFx.Play();
            else Status.StunFx.Stop();
        }

        Animator?.SetInteger("State", shock ? 0 : 1);
        // An attack cut short could leave this flag set, and the Block step of Enemy.Moveset waits
        // for as long as it is true.
        Animator?.SetBool("Action", false);
        if (State.Team == 1) GetComponent<Enemy>()?.Shock(shock);
    }

    /// <summary>
    /// The lookup yields null for an id that is no longer registered, for instance when the
    /// attacker was destroyed before its blow landed.
    /// </summary>
    public void ApplyAction(UnitAction action) =>
        HitResolver.ApplyAction(this, action, id => Instances.GetValueOrDefault(id), TrainingLink.Screen);

    public void ApplyEffect(Effect effect, float damage, int sourceId, Sprite? sprite) =>
        StatusEffects.Apply(this, effect, damage, sourceId, sprite, Time.TimeSinceStart, id => Instances.GetValueOrDefault(id),
            TemplateManager.Instance?.EffectIcons ?? new EffectIconTable());

    /// <summary>The fall: the body dies and fades; an enemy pays experience and loot, the hero's fall loses the fight.</summary>
    public void ApplyDeath(UnitAction action)
    {
        PlayDeathAnimation();
        Status?.SceneObject.SetActive(false);
        var collider = GetComponent<CapsuleCollider>();
        // Switched off at once so that the body takes no more taps; FadeOut does the same only
        // after its delay.
        if (collider != null) collider.Enabled = false;
        if (Instance != null)
        {
            foreach (var emitter in Instance.GetComponentsInChildren<ParticleEmitter>()) emitter.Stop();
        }

        SfxManager.Instance?.OnDeath(State.Id);
        StartRoutine(FadeOut(1, true));

        var location = Battle.Location;
        if (State.Team != 0)
        {
            DropItems();
            if (location != null)
            {
                var exp = DeathRules.GetExperience(State, location);
                Battle.AddExp(exp);
                Hero.Instance?.CreateExpPopup(exp);
            }
        }
        else
        {
            // In the tutorial the fall is its own to answer (it ends as a skip); the battle has no end there.
            if (Interface.Training.Instance == null) Battle.Instance?.Complete(false, 1);
            // The killer is found by the action's source id and is passed as null if it has
            // already left the registry.
            if (location != null) DeathRules.ReportHeroDied(Instances.GetValueOrDefault(action.Source)?.State, location);
        }

        // A death on either team closes an open target choice.
        if (TapArea.Instance?.OnSelectTarget != null) TapArea.Instance.SelectTargetMode(false, null);
    }

    public void DropItems()
    {
        var location = Battle.Location;
        if (location == null) return;
        foreach (var drop in DeathRules.RollDrops(State, location, Interface.Village.IsChristmasEvent))
        {
            var pickup = DropItem(drop.Item);
            // The pickup is null when there was no field to drop it on; the loot has been credited
            // by then and only the picture is skipped. An unknown sprite path keeps the picture
            // already set.
            if (drop.Sprite != null && pickup?.Image != null)
            {
                pickup.Image.Sprite = Corvatch.Common.SpriteCollection.Instances.GetValueOrDefault(Corvatch.Common.SpriteCollection.Human)?.Supplies
                    .FirstOrDefault(e => e.Path == drop.Sprite)?.Sprite ?? pickup.Image.Sprite;
            }
        }
    }

    void IFighter.DropItem(string item, int count) => DropItem(item, count);

    public DropItem? DropItem(string item, int count) => DropItem(new Lattimer.Tarnhollow.Scripts.Data.Item(item, count));

    /// <summary>A pickup flung out of the body onto the field; without a field the loot goes straight to the reward.</summary>
    public DropItem? DropItem(Lattimer.Tarnhollow.Scripts.Data.Item item)
    {
        Events.Event("Creature.DropItem", "Item", item.Id);
        var template = TemplateManager.Instance?.DropItemTemplate;
        var battle = Battle.Instance;
        if (template == null || battle == null)
        {
            Battle.AddLoot(item);
            return null;
        }

        // Parented to the unit container and not to the fighter, so the pickup outlives the body
        // that dropped it.
        var pickup = SceneObject.Instantiate(template, battle.UnitContainer.SceneObject);
        var at = (BodyTransform ?? Transform).Position;
        pickup.Initialize(item, at.X, at.Y);
        pickup.SceneObject.SetActive(true);
        return pickup;
    }

    // ---- popups ----

    public UnitPopup? CreatePopup(string message, int template)
    {
        var templates = TemplateManager.Instance?.PopupTemplates;
        // A missing template list or too high an index throws, so popups need a TemplateManager in
        // place.
        if (templates == null || template >= templates.Count) throw new InvalidOperationException("Popup template missed: " + template + ".");
        var popup = SceneObject.Instantiate(templates[template], SceneObject);
        popup.SceneObject.SetActive(true);
        // The popup hangs under the fighter and copies its mirroring, which cancels out: with a
        // fighter scale of (-1, 1, 1) and a template height of 0.5 its own X is -0.5, shown as
        // 0.5, and the text reads normally.
        popup.Transform.LocalScale = Transform.LocalScale * templates[template].Transform.LocalScale.Y;
        // The addition binds tighter than the null fallback, so the 1.5 lift applies only when
        // there is no body transform.
        var at = BodyTransform?.Position ?? Transform.Position + new Vector3(0, 1.5f, 0);
        popup.Initialize(message, at);
        return popup;
    }

    public void CreateMissPopup() => CreatePopup("Miss", 3);

    public void CreateDamagePopup(UnitAction action, int damage)
    {
        var text = damage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The order decides when several apply: a critical blow of 12 that also poisons shows
        // "-12" in the poison style, and one tagged Bang and Critical shows "-12 BANG!".
        if (action.Effects.Any(e => e.Id == EffectId.Poison)) CreatePopup("-" + text, 4);
        else if (action.Tags.Contains(ActionTag.Bang)) CreatePopup("-" + text + " BANG!", 1);
        else if (action.Tags.Contains(ActionTag.Critical) || action.Tags.Contains(ActionTag.Bonus)) CreatePopup("-" + text + "!", 0);
        else CreatePopup("-" + text, 1);
    }

    public void CreateDamagePopup(int damage) => CreatePopup(damage.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);

    public void CreateRestorePopup(int amount) => CreatePopup("+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), 5);

    public void CreateExpPopup(int exp) => CreatePopup("+" + exp.ToString(System.Globalization.CultureInfo.InvariantCulture) + "xp", 2);

    public void CreateGenericPopup(int value)
    {
        // A negative value brings its own minus sign, so -7 prints "-7"; zero counts as a restore
        // and prints "+0".
        if (value < 0) CreateDamagePopup(value);
        else CreateRestorePopup(value);
    }

    // ---- the panel as the rules see it ----

    public void UpdateHealth() => Status?.UpdateHealth(State.Health, State.HealthMax);

    public void SetHealth() => Status?.SetHealth(State.Health, State.HealthMax);

    public void SetStamina() => Status?.SetStamina(State.Stamina, State.StaminaMax);

    public void SetStaminaColor(Color32 color)
    {
        if (Status?.StaminaBar?.FillImage != null) Status.StaminaBar.FillImage.Color = Color.FromColor32(color);
    }

    /// <summary>
    /// Humanoid.OnSlash writes the same "Speed" parameter during a swing, so a value set here lasts
    /// only until then.
    /// </summary>
    public void SetAnimationSpeed(float speed) => Animator?.SetFloat("Speed", speed);

    /// <summary>
    /// Throws without a panel, unlike the setters above, because the caller needs an icon back.
    /// </summary>
    public IEffectIcon InstantiateEffect(Sprite? sprite, string? frame) =>
        (Status ?? throw new InvalidOperationException("Status missed: " + State.Id + ".")).InstantiateEffect(sprite, frame);
}
