using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Art;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Icons the screens show for items and tips, from the baked icon collection "Pellwyn". Without baked art (headless
/// runs) and for any icon it lacks, a default icon stands in, so a missing picture never keeps a screen from opening.
/// </summary>
public static class ItemIcons
{
    private static Sprite? _default;

    private static IconCollection? Collection => IconCollection.Instances.GetValueOrDefault(IconSet.Name);

    private static IconSet? Icons => ArtLibrary.Current?.Icons;

    public static Sprite Default => Collection?.DefaultIcon ?? (_default ??= MakeDefault());

    /// <summary>The icon of the item with <paramref name="itemId"/>; the default one (with a warning) when it has none.</summary>
    public static Sprite ForItem(string itemId, out ItemRarity rarity)
    {
        rarity = ItemRarity.Common;
        try
        {
            var definition = new Item(itemId, 1).Params;
            rarity = definition.Rarity;
            // The collection answers a missing path with its default icon and a warning.
            if (Collection != null) return Collection.GetIcon(definition.Path);
            Log.Warning("Icon missed for item " + itemId + " (" + definition.Path + "): no icon collection is loaded; the default icon is shown.");
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning("Icon missed for item " + itemId + ": " + e.Message + " The default icon is shown.");
        }

        return Default;
    }

    public static Sprite Named(string name)
    {
        var icon = Collection?.FindByName(name);
        if (icon != null) return icon;
        Log.Warning("Icon missed: " + name + "; the default icon is shown.");
        return Default;
    }

    /// <summary>The rarity frame colour behind an item icon.</summary>
    public static Color RarityColor(ItemRarity rarity) => Icons != null ? IconSet.RarityColor(rarity.ToString()) : rarity switch
    {
        ItemRarity.Legacy => new Color(0.36f, 0.6f, 0.58f),
        ItemRarity.Basic => new Color(0.6f, 0.6f, 0.6f),
        ItemRarity.Rare => new Color(0.3f, 0.5f, 0.9f),
        ItemRarity.Epic => new Color(0.62f, 0.36f, 0.85f),
        ItemRarity.Legendary => new Color(0.95f, 0.58f, 0.2f),
        _ => new Color(0.95f, 0.95f, 0.95f),
    };

    // A pale parchment disc with a dark rim and a question-like dot: reads as "no picture" at any size.
    private static Sprite MakeDefault()
    {
        const int size = 64;
        var texture = new Texture(size, size, name: "DefaultIcon");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - size / 2f;
                var dy = y + 0.5f - size / 2f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var alpha = Math.Clamp(26f - r, 0f, 1f);
                var rim = r > 22f;
                var dot = MathF.Sqrt(dx * dx + (dy + 2f) * (dy + 2f)) < 6f;
                var c = rim || dot ? new Color(0.17f, 0.11f, 0.08f) : new Color(0.9f, 0.84f, 0.7f);
                texture.SetPixel(x, y, (c with { A = alpha }).ToColor32());
            }
        }

        texture.MarkChanged();
        return Sprite.Create(texture, pixelsPerUnit: 100f);
    }
}
