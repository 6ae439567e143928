using System.Numerics;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>One action from the fighter that acts to the fighter that is hit; exists only during a battle.</summary>
public class UnitAction
{
    /// <summary>Run-time id of the acting fighter.</summary>
    public int Source;

    /// <summary>Run-time id of the fighter that is hit.</summary>
    public int Target;

    /// <summary>The rolled damage per element; empty for a pure effect.</summary>
    public List<ElementValue> Damage = new();

    public List<Effect> Effects = new();
    public List<ActionTag> Tags = new();

    /// <summary>When set, the impact lands at <see cref="Offset"/> from the target instead of its impact point.</summary>
    public bool CustomOffset;

    public Vector2 Offset;
    public int Group;
}
