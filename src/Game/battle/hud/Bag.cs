/*
 * Runs the battle belt from the chosen item to its result. A click on an item or a digit key
 * reaches TryConsume, which sorts bombs and talismans from the rest. Consume then applies the
 * item, either as timed effects or at once through ApplyConsumable, takes it off the hero and
 * redraws the belt. Bombs go out through Throw as a step for the effects manager. Start needs
 * Profile.Hero, while using an item needs Hero.Instance, which is read afresh for each use.
 */
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Service;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The hero's belt in battle: the equipped food, potions, scrolls and bombs in a strip of slots, used by a click
/// or a number key. Every use takes the item from the hero for good.
/// </summary>
public class Bag : Component
{
    /// <summary>
    /// Set by Awake and kept until Reset or the next belt's Awake replaces it.
    /// </summary>
    public static Bag? Instance { get; private set; }

    public Equipment Equipment = null!;
    public List<SceneObject> Labels = new();

    /// <summary>
    /// Multiplier for health and stamina restored by items. It starts at 1 and Start adds the
    /// skill's percentage, so an effect of 25 gives 1.25.
    /// </summary>
    [NonCloned] private float _gluttony = 1;

    /// <summary>
    /// The position in this array is the belt index, so Alpha1 uses the first item and Alpha0,
    /// standing last, the tenth.
    /// </summary>
    private static readonly Key[] DigitKeys = { Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9, Key.Alpha0 };

    public static void Reset() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var hero = Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: the belt has nobody to serve.");
        Equipment.SetBagSize(hero.Capacity);
        Equipment.Initialize(hero.Equipped, null);
        Refresh();
        // Plain assignment, so this belt replaces any earlier handler for the left click and
        // clears the other two.
        InventoryItem.OnLeftClick = TryConsume;
        InventoryItem.OnRightClick = null;
        InventoryItem.OnDoubleClick = null;
        if (hero.HasSkill(SkillId.Gluttony, out var gluttony)) _gluttony += GameParams.Required.Skills[SkillId.Gluttony].GetEffectSafe(gluttony) / 100f;
    }

    public void Refresh()
    {
        Equipment.Refresh(null);
        for (var i = 0; i < Labels.Count; i++)
        {
            Labels[i].SetActive(i < Equipment.BagSize);
            // Over the item a refresh puts into the slot, so the number stays readable.
            if (Labels[i].Parent != null) Labels[i].SiblingIndex = Labels[i].Parent!.Children.Count - 1;
        }

        var belt = 0;
        foreach (var slot in Equipment.Slots)
        {
            if (!slot.Types.Contains(ItemType.Supply)) continue;
            // A placeholder shows only in a slot that is within the belt's size and past the last
            // item. With a size of 4 and 2 items, supply slots 0 and 1 hide theirs, 2 and 3 show
            // them, and later ones stay hidden.
            slot.Placeholder?.SceneObject.SetActive(belt < Equipment.BagSize && belt >= BeltCount());
            belt++;
        }
    }

    /// <summary>Items on the belt, in the order of its number keys.</summary>
    private int BeltCount()
    {
        var n = 0;
        foreach (var cell in Equipment.InventoryItems)
        {
            if (cell.Item?.Params.Type == ItemType.Supply) n++;
        }

        return n;
    }

    /// <summary>
    /// Counts supplies only, skipping cells that are empty or hold other types, so index 0 is the
    /// first supply wherever its cell stands. Past the last supply it returns null, and the key
    /// press does nothing.
    /// </summary>
    private Item? BeltEntry(int index)
    {
        var n = 0;
        foreach (var cell in Equipment.InventoryItems)
        {
            if (cell.Item?.Params.Type != ItemType.Supply) continue;
            if (n++ == index) return cell.Item;
        }

        return null;
    }

    protected override void Update()
    {
        for (var i = 0; i < DigitKeys.Length; i++)
        {
            if (!Input.GetKeyDown(DigitKeys[i])) continue;
            var item = BeltEntry(i);
            if (item != null) TryConsume(item);
        }
    }

    /// <summary>
    /// Decides whether the item can be used now, needs a target first, or is not usable by hand.
    /// Nothing is spent here: an item leaves the belt only once Consume is reached.
    /// </summary>
    public void TryConsume(Item item)
    {
        var hero = Hero.Instance;
        if (hero == null || hero.State.Dead) return;
        var tap = TapArea.Instance;
        // Closes a target choice that is still open. A bomb waiting on that choice stays on the
        // belt, since its callback is dropped without being run.
        if (tap?.OnSelectTarget != null) tap.SelectTargetMode(false, null);

        var definition = item.Params;
        if (definition.Class == ItemClass.Bomb)
        {
            // A lone living enemy is hit without asking. With several, a bomb without a Radius
            // waits for the player's pick, while one with a Radius takes the first enemy as its
            // main target, since Throw reaches the others anyway. With no enemy alive, a Radius
            // bomb does nothing and is kept.
            var candidates = Creature.Instances.Values.Where(c => c.State is { Team: 1, Dead: false }).ToList();
            if (candidates.Count == 1) Consume(item, candidates[0]);
            else if (definition.FindProperty(PropertyId.Radius) == null) tap?.SelectTargetMode(true, target => Consume(item, target));
            else if (candidates.Count > 0) Consume(item, candidates[0]);
            return;
        }

        if (definition.Class == ItemClass.Talisman)
        {
            Popup.Instance.ShowMessage(LocalizationManager.Localize("ItemClass.Talisman"), item.Id);
            return;
        }

        Consume(item, null);
    }

    /// <summary>
    /// Applies the item first and removes it afterwards, so an exception while applying leaves it
    /// on the belt. The target matters only to items without a Duration; timed ones act on the hero
    /// alone.
    /// </summary>
    public void Consume(Item item, Creature? target)
    {
        var hero = Hero.Instance ?? throw new InvalidOperationException("Hero.Instance missed.");
        var definition = item.Params;
        var duration = definition.FindProperty(PropertyId.Duration);
        if (duration != null)
        {
            // The effect icon is looked up before any effect is applied, so a missing picture
            // stops the use before it changes anything.
            var icons = ArtLibrary.Current?.Icons ?? throw new InvalidOperationException("ArtLibrary.Current missed.");
            var picture = icons.FindByPath(definition.Path) ?? throw new KeyNotFoundException("Item icon missed: " + definition.Path + ".");
            foreach (var property in definition.Properties)
            {
                var effect = TimedEffect(property, duration.ValueInt);
                if (effect != null) hero.ApplyEffect(effect, 0, 0, picture);
            }
        }
        else
        {
            ApplyConsumable(item, target);
        }

        Interface.Training.Instance?.OnConsume();
        var record = Profile.Hero ?? hero.Data;
        record.Equipped.Remove(item);
        record.UpdateState(false, true);
        SfxManager.Instance?.OnItemConsume(item);
        Refresh();
        Events.Event("Bag.ConsumeItem", "Item", item.Id);
    }

    /// <summary>
    /// Maps a property to the effect it starts. Properties without a counterpart, Duration itself
    /// among them, give null and are skipped by Consume. Only the two restoring effects get the
    /// gluttony multiplier, rounded to a whole number with halves going to the even one: 1.25 * 10
    /// = 12.5 becomes 12.
    /// </summary>
    private Effect? TimedEffect(Property property, float duration)
    {
        var id = property.Id switch
        {
            PropertyId.Antidote => EffectId.Antidote,
            PropertyId.Bandage => EffectId.Bandage,
            PropertyId.DamageUp => EffectId.DamageUp,
            PropertyId.HealthRestore => EffectId.HealthRestore,
            PropertyId.SpeedUp => EffectId.SpeedUp,
            PropertyId.StaminaRestore => EffectId.StaminaRestore,
            _ => (EffectId?)null,
        };
        if (id == null) return null;
        float value = id is EffectId.HealthRestore or EffectId.StaminaRestore ? (float)Math.Round(_gluttony * property.ValueInt) : property.ValueInt;
        return new Effect(id.Value, 100, value, duration, 0);
    }

    /// <summary>
    /// Applies each property in turn and ignores those without a case. An item carrying both Damage
    /// and Shock makes two separate throws.
    /// </summary>
    public void ApplyConsumable(Item item, Creature? target)
    {
        var hero = Hero.Instance ?? throw new InvalidOperationException("Hero.Instance missed.");
        var state = hero.State;
        var definition = item.Params;
        var skills = GameParams.Required.Skills;
        var profileHero = Profile.Hero;

        foreach (var property in definition.Properties)
        {
            switch (property.Id)
            {
                case PropertyId.Damage:
                case PropertyId.Shock:
                    if (target != null) Throw(hero, target, item, property);
                    break;
                case PropertyId.HealthRestore:
                {
                    var amount = _gluttony * property.ValueInt;
                    if (item.Id.Contains("Apple", StringComparison.Ordinal) && profileHero != null && profileHero.HasSkill(SkillId.AppleLover, out var apple))
                    {
                        // Multiplies on top of gluttony rather than adding to it: a value of 20 at
                        // 1.25 is 25, and an apple effect of 50 makes it 37.5.
                        amount *= 1 + skills[SkillId.AppleLover].GetEffectSafe(apple) / 100f;
                    }

                    var old = state.Health;
                    state.Health = Math.Max(0, Math.Min(state.HealthMax, old + amount));
                    // A negative amount can hurt the hero but not kill: 30 health with -50 is
                    // clamped to 0, then raised to 1.
                    if (state.Health < 1) state.Health = 1;
                    hero.UpdateHealth();
                    // Shows the real change after clamping, so restoring 20 at 95 of 100 pops up
                    // 5.
                    hero.CreateGenericPopup((int)Math.Round(state.Health - old));
                    break;
                }

                case PropertyId.StaminaRestore:
                {
                    var old = state.Stamina;
                    state.Stamina = Math.Max(0, Math.Min(state.StaminaMax, old + _gluttony * property.ValueInt));
                    hero.SetStamina();
                    hero.CreateGenericPopup((int)Math.Round(state.Stamina - old));
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Builds one step for the main target, nests an action for each other enemy if the bomb has a
    /// Radius, then launches the projectile. The damage is rolled once and shared by all of them.
    /// </summary>
    private static void Throw(Humanoid hero, Creature target, Item item, Property property)
    {
        var step = new UnitStep { Source = hero.Id, Target = target.Id };
        if (property.Id == PropertyId.Damage)
        {
            // Bomb damage is authored as a range ("60-80"): each throw rolls within it.
            var value = property.IsRange ? EngineRandom.Shared.Range(property.Min, property.Max + 1) : property.ValueInt;
            step.Damage.Add(new ElementValue(value, property.Element));
            if (Profile.Hero is { } record && record.HasSkill(SkillId.Bomber, out var bomber))
            {
                /// <summary>
                /// The percentage is cut to a whole number before use, so 20.9 counts as 20 and a
                /// roll of 70 becomes 84. This has to come before the nested actions are built, so
                /// that they carry the raised damage.
                /// </summary>
                var effect = (int)GameParams.Required.Skills[SkillId.Bomber].GetEffectSafe(bomber);
                foreach (var d in step.Damage) d.Value += d.Value * effect / 100;
            }
        }
        else
        {
            // The shock has fixed settings; the property's own value is not read.
            step.Effects = new List<Effect> { new(EffectId.Shock, 100, 0, 5, 0) };
            step.Tags.Add(ActionTag.Shock);
        }

        if (item.Params.FindProperty(PropertyId.Radius) != null)
        {
            foreach (var other in Creature.Instances.Values)
            {
                // The main target is already hit by the step itself, so it must not get a nested
                // hit too.
                if (other == target || other.State?.Team != 1) continue;
                // The tags are copied so that Frags marks the nested hits only and not the main
                // one.
                var tags = step.Tags.ToList();
                tags.Add(ActionTag.Frags);
                step.Nested.Add(new UnitAction { Source = hero.Id, Target = other.Id, Damage = step.Damage, Effects = step.Effects.ToList(), Tags = tags });
            }
        }

        var fx = FxManager.CreateFx("Bomb", step, hero, target);
        if (fx != null)
        {
            fx.CustomSource = hero.ShieldTransform;
            var sprite = fx.ProjectileObject?.FindChild("Sprite")?.GetComponent<SpriteRenderer>();
            var supplies = SpriteCollection.Instances.GetValueOrDefault(SpriteCollection.Human)?.Supplies;
            // A picture missing from the supplies is named in the log; the bomb still flies, drawn by its icon.
            if (sprite != null) sprite.Sprite = supplies?.FindSprite(item.Params.Path) ?? ArtLibrary.Current?.Icons.FindByPath(item.Params.Path);
        }

        hero.OnAttack();
    }
}
