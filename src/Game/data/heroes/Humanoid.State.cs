/*
 * Rebuilds a hero's battle numbers from scratch on each call and writes them into one reused state
 * object. UpdateState first sets base values, then layers worn equipment, talismans, the optional
 * booster, skills, mastery and effects on top, and last applies the load penalty and the game's
 * speed factor. Each layer changes what the former left, so their order is part of the result.
 * ApplyEquipment does the property work, with ApplyDamage, RaiseImmunity, Step and Inc as its
 * arithmetic.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

public partial class Humanoid
{
    private const string EvasionBonusTag = "EvasionBonus";

    /// <summary>
    /// Derives the battle state of a hero from the balance base values, equipment, skills, mastery and running
    /// effects. A humanoid that is no preset hero is scaled from its creature template instead.
    /// </summary>
    public override CreatureState UpdateState(bool reset, bool boosters)
    {
        // Boosters are always off on this path, whatever the caller asked for.
        if (Nickname == Nickname.Unknown) return base.UpdateState(reset, false);

        var game = GameParams.Required;
        var balance = game.KeyBalanceParams;
        // The object is kept between calls, so whatever is not assigned below carries over, such
        // as current health when reset is false. State is set this early also because HasSkill
        // calls UpdateState while it is null.
        var state = State ??= new CreatureState();

        // Must run before Weapon is read: Weapon uses SingleOrDefault, which throws when two
        // weapons other than firearms are equipped.
        MoveSurplusWeapon();

        var weapon = Weapon;

        state.HealthMax = balance.HealthBase;
        state.StaminaMax = balance.StaminaBase;
        state.StaminaRecovery = balance.StaminaRecovery;
        state.Fatigue = 20;
        state.ManaMax = 100;

        // Firearms and supplies weigh in here although the pass over worn items skips them; the
        // booster is not in Equipped and adds nothing.
        state.Weight = Equipped.Sum(i => i.Params.Weight);
        state.WeightMax = balance.BaseMaxLoad;

        // The physical entry gives bare hands 8 to 10 damage, and physical weapon damage adds to
        // it.
        state.Damage = new List<Damage> { new(8, 10, ElementId.Physic) };
        state.Range = 0;
        state.Accuracy = weapon != null && weapon.Params.Class == ItemClass.Bow ? 70 : 100;

        state.Team = 0;
        state.Resistance = new List<ElementValue> { new(0, ElementId.Physic) };
        state.Blocking = 10;
        state.BlockingFatigue = weapon != null && weapon.IsTwoHanded ? 50 : 30;

        state.CriticalChance = balance.CriticalChance;
        state.CriticalDamage = balance.CriticalDamage;
        state.Speed = 100;
        state.Exp = 0;
        state.Evasion = 0;

        // These collections must start empty because the passes below accumulate into them; a kept
        // SkillUpDict would gain the same levels again on every call.
        state.Drop.Clear();
        state.SkillUpDict.Clear();
        state.Effects.Clear();
        state.Immunity.Clear();

        // The bonus depends on the armour worn now; a tag left from earlier armour would outlive the armour.
        state.Tags.RemoveAll(t => t == EvasionBonusTag);

        // Flat and percentage steps do not commute: 100 with +20 then +10 % gives 132, the other
        // way round 130. Sorting by type makes the result independent of the order in which items
        // of different types were equipped.
        var worn = Equipped
            .Where(i => i.Params.Type is not (ItemType.Supply or ItemType.Booster) && !i.IsFirearm)
            .OrderBy(i => i.Params.Type)
            .ToList();

        ApplyEquipment(state, worn);
        // Chosen by class, so a talisman of type Supply, which the first pass drops, still counts.
        ApplyEquipment(state, Equipped.Where(i => i.Params.Class == ItemClass.Talisman).ToList());

        if (boosters && Booster != null) ApplyEquipment(state, new List<Item> { Booster });

        ApplySkills(state);
        ApplyMastery(state);
        ApplyEffects(state);

        // Comes after all layers so that the hero is filled to the final maxima; without reset the
        // current values stay.
        if (reset)
        {
            state.Health = state.HealthMax;
            state.Stamina = state.StaminaMax;
            state.Mana = state.ManaMax;
        }

        // Read after skills, mastery and effects, so it sees the final weight limit. A weight of
        // 80 against 100 is level 2, which turns speed 100 into 80.
        var load = GetLoadLevel(state);
        if (load > 0)
        {
            var factor = load switch { 1 => 0.9f, 2 => 0.8f, _ => 0.5f };
            state.Speed = (int)Math.Round(state.Speed * factor);
            state.StaminaRecovery = (int)Math.Round(state.StaminaRecovery * factor);
        }

        if (state.Speed < 0) Log.Error("State.Speed < 0");

        if (state.Accuracy > 100) state.Accuracy = 100;

        // Applied after the load penalty and truncated: 15 at load level 2 becomes 12, and a speed
        // factor of 1.5 makes it 18.
        state.StaminaRecovery = (int)(game.SpeedFactor * state.StaminaRecovery);

        return state;
    }

    /// <summary>
    /// A hero holds one weapon besides a firearm. A surplus (picked up, granted) goes to the stash through the
    /// profile, so it joins an existing stack instead of making a second one.
    /// </summary>
    private void MoveSurplusWeapon()
    {
        var weapons = Equipped.Where(i => i.Params.Type == ItemType.Weapon && !i.IsFirearm).ToList();
        if (weapons.Count < 2) return;

        // Throws before Equipped is touched, so the weapon is not lost when there is no profile.
        var profile = Profile.Instance ?? throw new InvalidOperationException("Profile missed: nowhere to put the surplus weapon of " + Id + ".");
        // The earliest in the list goes, so of two weapons the later one stays in hand.
        var surplus = weapons[0];

        Equipped.Remove(surplus);
        profile.AddItem(surplus);
    }

    /// <summary>
    /// Adds onto the state as it stands, so it relies on UpdateState having reset the values first.
    /// Properties without a case, such as Capacity, are ignored here and read elsewhere.
    /// </summary>
    private void ApplyEquipment(CreatureState state, List<Item> items)
    {
        foreach (var item in items)
        {
            var definition = item.Params;
            var isWeapon = definition.Type == ItemType.Weapon;

            foreach (var property in definition.Properties)
            {
                switch (property.Id)
                {
                    case PropertyId.Antidote:
                        RaiseImmunity(state, EffectId.Poison, property.ValueInt);
                        break;
                    case PropertyId.Bandage:
                        RaiseImmunity(state, EffectId.Bleeding, property.ValueInt);
                        break;
                    case PropertyId.Blocking:
                        // The best value wins instead of a sum, and the base of 10 is the floor.
                        state.Blocking = Math.Max(state.Blocking, property.ValueInt);
                        break;
                    case PropertyId.BlockingFatigue:
                        // Replaces the former value, so the last item in the pass that has this
                        // property decides.
                        state.BlockingFatigue = property.ValueInt;
                        break;
                    case PropertyId.Fatigue:
                        state.Fatigue = property.ValueInt;
                        break;
                    case PropertyId.CriticalChance:
                        state.CriticalChance += property.ValueInt;
                        break;
                    case PropertyId.CriticalDamage:
                        state.CriticalDamage += property.ValueInt;
                        break;
                    case PropertyId.Range:
                        state.Range += property.ValueInt;
                        break;
                    case PropertyId.Damage:
                        ApplyDamage(state, property, isWeapon);
                        break;
                    case PropertyId.Resistance:
                        var resistance = state.Resistance.FirstOrDefault(r => r.Element == property.Element);
                        if (resistance == null)
                        {
                            resistance = new ElementValue(property.ValueInt, property.Element);
                            state.Resistance.Add(resistance);
                        }

                        resistance.Value = Step(resistance.Value, property);
                        break;
                    case PropertyId.HealthMax:
                        state.HealthMax = Step(state.HealthMax, property);
                        break;
                    case PropertyId.StaminaMax:
                        state.StaminaMax = Step(state.StaminaMax, property);
                        break;
                    case PropertyId.StaminaRecovery:
                        state.StaminaRecovery = Step(state.StaminaRecovery, property);
                        break;
                    case PropertyId.SkillUp:
                        var skill = Common.Extensions.ToEnum<SkillId>(property.Value);
                        // A missing skill leaves levels at 0, so each property grants one level;
                        // the cap at the skill's maximum is applied by the readers in Humanoid.
                        state.SkillUpDict.TryGetValue(skill, out var levels);
                        state.SkillUpDict[skill] = levels + 1;
                        break;
                    case PropertyId.Speed:
                        // A weapon sets the speed outright, discarding earlier steps, while other
                        // items adjust it.
                        state.Speed = isWeapon ? property.ValueInt : Step(state.Speed, property);
                        break;
                }
            }
        }

        // Bows cannot block; this holds after every pass so a shield worn with a bow changes nothing.
        if (Weapon is { IsBow: true }) state.Blocking = state.BlockingFatigue = 0;
    }

    private static void ApplyDamage(CreatureState state, Property property, bool isWeapon)
    {
        var damage = state.Damage.FirstOrDefault(d => d.Element == property.Element);
        if (damage == null)
        {
            damage = new Damage(property.Min, property.Max, property.Element);
            state.Damage.Add(damage);
        }

        if (isWeapon)
        {
            // A physical weapon of 20 to 30 on the base of 8 to 10 gives 28 to 40.
            damage.Min += property.Min;
            damage.Max += property.Max;
        }
        else
        {
            // Other items move both bounds by the property's single value: +10 % turns 28 to 40
            // into 31 to 44.
            damage.Min = Step(damage.Min, property);
            damage.Max = Step(damage.Max, property);
        }
    }

    private static void RaiseImmunity(CreatureState state, EffectId effect, int value)
    {
        // Immunities do not stack: 30 and 50 against the same effect give 50.
        state.Immunity[effect] = state.Immunity.TryGetValue(effect, out var old) ? Math.Max(old, value) : value;
    }

    /// <summary>A percentage property scales the value; any other adds to it.</summary>
    private static int Step(int value, Property property) => property.Percentage ? Inc(value, property.ValueInt) : value + property.ValueInt;

    /// <summary>value × (100 + percent) / 100 with the product in integers, halves to even.</summary>
    private static int Inc(int value, int percent) => (int)Math.Round(value * (percent + 100) / 100.0);
}
