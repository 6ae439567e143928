using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Lattimer.Tarnhollow.Scripts.Data;

/// <summary>An item definition, shared read-only by every item of its id.</summary>
public class ItemParams
{
    public string Id = "";
    public int Level;
    public ItemRarity Rarity;
    public ItemType Type;
    public ItemClass Class;
    public List<ItemTag> Tags = new();
    public List<Property> Properties = new();
    public int Price;
    public int Weight;
    public ItemMaterial Material;
    public string Meta = "";
    public string Path = "";
    public List<LocalizedValue>? Localization;

    /// <summary>The skill grade letter: A for level 0, B for 1 and so on.</summary>
    [JsonIgnore]
    public char Grade => (char)(65 + Level);

    /// <summary>The physical property of that id; content holds at most one per id and element.</summary>
    public Property? FindProperty(PropertyId id) => FindProperty(id, ElementId.Physic);

    public Property? FindProperty(PropertyId id, ElementId element) =>
        Properties.SingleOrDefault(p => p.Id == id && p.Element == element);

    public string GetLocalizedName(string language)
    {
        if (Localization == null) return Id;

        var entry = Localization.SingleOrDefault(i => i.Language == language)
                    ?? Localization.SingleOrDefault(i => i.Language == "English");

        return entry?.Value ?? Id;
    }
}
