using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Corvatch.Common;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// Dresses a four-view character from its sprite collection, one tab per part or equipment slot: the grid lists
/// every entry of the tab's list (an "Empty" cell first where the part can be taken off), a click on an open cell
/// dresses all four views and a click on a locked one is handed to <see cref="OnSelectLockedItem"/>. A cell's item
/// id is the entry's full name and its meta the entry's id, told by a resolver of the editor's own (see
/// <see cref="Resolve"/>). The palette recolours hair and eyebrows, eyes, or the skin, by the tab.
/// </summary>
public sealed class CharacterEditor : Component
{
    public const string EmptyId = "Empty";

    /// <summary>The picture path of the "Empty" cell (a crossed-out circle, when the scene's icons have one).</summary>
    public const string EmptyPath = "Editor/Empty";

    /// <summary>Tab name, collection list, and whether the part can be taken off.</summary>
    public static readonly IReadOnlyList<(string Tab, string List, bool Removable)> TabLists = new[]
    {
        ("Helmet", "Armor", true), ("Armor", "Armor", true), ("Melee1H", "MeleeWeapon1H", true), ("Melee2H", "MeleeWeapon2H", true),
        ("Shield", "Shield", true), ("Bow", "Bow", true), ("Hair", "Hair", true), ("Eyebrows", "Eyebrows", true), ("Eyes", "Eyes", false),
        ("Ears", "Ears", false), ("Mouth", "Mouth", false),
    };

    /// <summary>The edited character; assigning another makes the editor work on it.</summary>
    public Character4D? Character;

    public ScrollInventory Inventory = null!;

    /// <summary>The tab toggles; each toggle's object name is its tab.</summary>
    public SceneObject Tabs = null!;

    public Action? OpenColorPicker;
    public Action? CloseColorPicker;

    /// <summary>A click on a locked cell.</summary>
    public Action<Item>? OnSelectLockedItem;

    /// <summary>Whether a cell of a tab is locked: the tab, the entry and its place in the list.</summary>
    public Func<string, SpriteGroupEntry, int, bool>? IsLocked;

    /// <summary>The price shown on a locked cell.</summary>
    public Func<string, Item, int>? PriceOf;

    private readonly List<Item> _items = new();
    private readonly Dictionary<Item, (ItemParams Params, SpriteGroupEntry? Entry, bool Locked)> _cells = new(ReferenceEqualityComparer.Instance);
    private string _tab = "";

    public Character4D? Character4D => Character;

    /// <summary>The tab whose list the grid shows.</summary>
    public string Tab => _tab;

    public IReadOnlyList<Item> Items => _items;

    /// <summary>The definition of a cell's item (the editor's resolver; null for items it did not make).</summary>
    public ItemParams? Resolve(Item item) => _cells.TryGetValue(item, out var cell) ? cell.Params : null;

    public SpriteGroupEntry? EntryOf(Item item) => _cells.TryGetValue(item, out var cell) ? cell.Entry : null;

    public bool Locked(Item item) => _cells.TryGetValue(item, out var cell) && cell.Locked;

    public static string ListOf(string tab)
    {
        foreach (var t in TabLists)
        {
            if (t.Tab == tab) return t.List;
        }

        throw new NotImplementedException(tab);
    }

    /// <summary>Fills the grid with the list of a tab and shows it from its first row.</summary>
    public void ShowTab(string tab)
    {
        var row = TabLists.FirstOrDefault(t => t.Tab == tab);
        if (row.Tab == null || Character == null) return;
        _tab = tab;
        _items.Clear();
        _cells.Clear();
        var collection = Character.SpriteCollection;
        if (row.Removable) Add(new ItemParams { Id = EmptyId, Path = EmptyPath }, null, false);
        var entries = Entries(collection, tab);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var locked = IsLocked?.Invoke(tab, entry, i) ?? false;
            Add(new ItemParams { Id = entry.FullName, Meta = entry.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Path = entry.Path }, entry, locked);
        }

        // New cell items every time: the grid redraws, and shows the list from its first row.
        Inventory.Initialize(_items, true);
        Decorate();
    }

    /// <summary>The entries a tab offers: helmets and suits share the "Armor" list, and each tab keeps its own kind.</summary>
    public static List<SpriteGroupEntry> Entries(SpriteCollection collection, string tab)
    {
        var list = collection.List(ListOf(tab));
        return tab == "Armor" ? list.Where(e => e.FindSprite("FrontBody") != null).ToList() : list;
    }

    /// <summary>A cell was clicked: open cells dress the character, locked ones go to the unlock handler.</summary>
    public void Select(Item item)
    {
        if (!_cells.TryGetValue(item, out var cell)) return;
        if (cell.Locked)
        {
            OnSelectLockedItem?.Invoke(item);
            return;
        }

        Dress(_tab, cell.Entry);
    }

    public void Dress(string tab, SpriteGroupEntry? entry)
    {
        if (Character != null) Dress(Character, tab, entry);
    }

    /// <summary>Puts an entry of a tab's list on all four views of a character (null takes the part off).</summary>
    public static void Dress(Character4D c, string tab, SpriteGroupEntry? entry)
    {
        var sprites = entry?.Sprites ?? new List<Sprite>();
        switch (tab)
        {
            case "Helmet":
                foreach (var view in c.Parts)
                {
                    view.HideEars = entry != null && !entry.Tags.Contains("ShowEars");
                    view.CropHair = entry != null && !entry.Tags.Contains("FullHair");
                }

                c.Helmet = sprites;
                break;
            case "Armor": c.Armor = sprites; break;
            case "Melee1H":
                if (entry == null) c.PrimaryWeapon = null;
                else c.EquipMeleeWeapon1H(Weapon(entry));
                break;
            case "Melee2H":
                c.PrimaryWeapon = entry == null ? null : Weapon(entry);
                c.SecondaryWeapon = null;
                c.Shield = new List<Sprite>();
                c.CompositeWeapon = new List<Sprite>();
                c.WeaponType = entry == null ? WeaponType.Melee1H : WeaponType.Melee2H;
                break;
            case "Shield":
                if (entry == null) c.Shield = new List<Sprite>();
                else c.EquipShield(sprites);
                break;
            case "Bow":
                if (entry != null) c.EquipBow(sprites);
                else
                {
                    c.CompositeWeapon = new List<Sprite>();
                    c.WeaponType = WeaponType.Melee1H;
                }

                break;
            case "Hair": c.Hair = sprites; break;
            case "Eyebrows": c.Eyebrows = sprites; break;
            case "Eyes": c.Eyes = sprites; break;
            case "Ears": c.Ears = sprites; break;
            case "Mouth": c.Mouth = sprites; break;
        }

        c.Initialize();
    }

    /// <summary>The picture a hand holds of a weapon entry.</summary>
    public static Sprite Weapon(SpriteGroupEntry entry) => entry.FindSprite("Weapon") ?? entry.Sprite ?? throw new InvalidOperationException("Weapon sprite missed: " + entry.FullName);

    public void OpenPalette() => OpenColorPicker?.Invoke();

    public void ClosePalette() => CloseColorPicker?.Invoke();

    /// <summary>What the palette colours on the current tab: "Hair" (hair and eyebrows), "Eyes", "Skin", or null.</summary>
    public static string? PaintTarget(string tab) => tab switch
    {
        "Hair" or "Eyebrows" => "Hair",
        "Eyes" => "Eyes",
        "Ears" => "Skin",
        _ => null,
    };

    /// <summary>Recolours what the current tab paints; equipment is not recoloured.</summary>
    public void Paint(Color color)
    {
        var c = Character;
        if (c == null) return;
        switch (PaintTarget(_tab))
        {
            case "Hair":
                foreach (var view in c.Parts)
                {
                    if (view.HairRenderer != null) view.HairRenderer.Color = color;
                    if (view.EyebrowsRenderer != null) view.EyebrowsRenderer.Color = color;
                }

                break;
            case "Eyes":
                foreach (var view in c.Parts)
                {
                    if (view.EyesRenderer != null) view.EyesRenderer.Color = color;
                }

                break;
            case "Skin":
                c.BodyColor = KitColor.FromColor(color);
                break;
        }

        Decorate();
    }

    protected override void OnEnable() => InventoryItem.OnLeftClick = Select;

    /// <summary>The grid starts on the tab whose toggle is on.</summary>
    protected override void Start()
    {
        foreach (var child in Tabs.Children)
        {
            if (child.GetComponent<Toggle>() is not { IsOn: true }) continue;
            ShowTab(child.Name);
            return;
        }
    }

    protected override void OnDisable()
    {
        if (InventoryItem.OnLeftClick == Select) InventoryItem.OnLeftClick = null;
    }

    private Color LookTint()
    {
        var front = Character?.Front;
        return _tab switch
        {
            "Hair" or "Eyebrows" => front?.HairRenderer?.Color ?? Color.White,
            "Ears" => front?.BodyRenderers.FirstOrDefault()?.Color ?? Color.White,
            _ => Color.White,
        };
    }

    private void Add(ItemParams p, SpriteGroupEntry? entry, bool locked)
    {
        var item = new Item(p.Id, 1);
        _items.Add(item);
        _cells[item] = (p, entry, locked);
    }

    /// <summary>Padlocks and prices on the locked cells; looks drawn in greys show the character's own colour.</summary>
    private void Decorate()
    {
        var tint = LookTint();
        foreach (var cell in Inventory.ShownCells)
        {
            if (cell.Icon != null && cell.Item?.Id != EmptyId) cell.Icon.Color = tint;
            var lockMark = cell.SceneObject.FindChild("Lock");
            if (lockMark == null || cell.Item == null) continue;
            var locked = Locked(cell.Item);
            lockMark.SetActive(locked);
            if (!locked) continue;
            var price = lockMark.FindChild("Price")?.GetComponent<Text>();
            if (price != null) price.Value = (PriceOf?.Invoke(_tab, cell.Item) ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
