namespace Assets.Quorvale.Scripts.Data;

/// <summary>A fixed group put into a location's battle timeline.</summary>
public class EnemyGroup
{
    /// <summary>-1 appends after the regular entries, -2 puts it in the middle, anything else is the index.</summary>
    public int Index;

    /// <summary>The enemies as location-table entry texts.</summary>
    public List<string> Enemies = new();

    /// <summary>The formation slot of each enemy; null lets the battle arrange them.</summary>
    public List<int>? Positions;
}
