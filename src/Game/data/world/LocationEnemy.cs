namespace Assets.Quorvale.Scripts.Data;

/// <summary>One enemy entry of a location: what spawns, how often it is drawn, what it can drop.</summary>
public class LocationEnemy
{
    public string Id = "";

    /// <summary>The entry's weight in the regular draw; 0 never draws it.</summary>
    public int Chance;

    public List<ItemReward> Drop = new();

    /// <summary>Letter-number modifiers of the spawned enemy, such as "H1.5D2"; empty for none.</summary>
    public string Meta = "";

    public LocationEnemy()
    {
    }

    public LocationEnemy(string id)
    {
        Id = id;
        Chance = 1;
    }

    public LocationEnemy(string id, int chance, string meta)
    {
        Id = id;
        Chance = chance;
        Meta = meta;
    }
}
