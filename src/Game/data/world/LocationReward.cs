namespace Assets.Quorvale.Scripts.Data;

/// <summary>What a won battle pays, and what every enemy of the location may drop besides its own loot.</summary>
public class LocationReward
{
    public List<ItemReward> RegularItems = new();
    public List<ItemReward> OneTimeItems = new();
    public List<ItemReward> DropItems = new();
}
