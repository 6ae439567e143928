using Newtonsoft.Json.Linq;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>One item the installed parameters do not know, in the stored form it had, and whose it was.</summary>
public class SetAsideItem
{
    /// <summary>The index in the profile's heroes of the hero who wore it; -1 for the stash.</summary>
    public int Hero = -1;

    /// <summary>The item exactly as the profile stored it.</summary>
    public JToken? Item;

    /// <summary>The player has been told that it waits for an update.</summary>
    public bool Told;
}
