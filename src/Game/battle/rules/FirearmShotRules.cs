using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// One firearm shot as the rules see it: the gunpowder it burns, and the record of its hits. Buckshot spreads over
/// the whole group of the target; one roll decides whether the shot went true, and only when it did not does each
/// pellet roll for itself.
/// </summary>
public static class FirearmShotRules
{
    /// <summary>The gunpowder of the firearm's grade, as many as one shot burns (1 without a "Gunpowder" property).</summary>
    public static Item Gunpowder(Item firearm)
    {
        var count = firearm.Params.FindProperty(PropertyId.Gunpowder)?.ValueInt ?? 1;
        return new Item("Gunpowder" + firearm.Params.Grade, count);
    }

    public static bool IsBuckshot(Item firearm) => firearm.Params.FindProperty(PropertyId.Ammo)?.Value == "Buckshot";

    /// <summary>
    /// The shot's record: the target, and for buckshot every other living member of its group (in the order given),
    /// sharing one damage list. <paramref name="chance"/> rolls a percentage.
    /// </summary>
    public static UnitStep Record(int source, int target, int damage, bool buckshot, IEnumerable<int> others, int accuracy, Func<int, bool> chance)
    {
        var values = new List<ElementValue> { new(damage, ElementId.Physic) };
        var record = new UnitStep { Source = source, Target = target, Damage = values };
        if (buckshot)
        {
            foreach (var id in others) record.Nested.Add(new UnitAction { Source = source, Target = id, Damage = values });
        }

        if (!chance(accuracy))
        {
            record.Tags.Add(ActionTag.Missed);
            foreach (var pellet in record.Nested)
            {
                if (!chance(accuracy)) pellet.Tags.Add(ActionTag.Missed);
            }
        }

        return record;
    }
}
