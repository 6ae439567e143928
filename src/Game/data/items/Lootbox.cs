namespace Assets.Quorvale.Scripts.Data;

/// <summary>A location's lootbox entry: that many lootboxes of that id join the battle.</summary>
public class Lootbox
{
    public string Id = "";
    public int Count;
}
