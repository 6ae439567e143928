/*
 * Builds the inventory kit's widgets in code and hands back components with their references
 * already filled in. Place makes the rectangle under nearly every view; Panel adds an image to it
 * and lets Dress choose between skin art and a tinted plate, and Button, AmountField, Details and
 * EquipmentPanel start from a Panel. Grid and EquipmentPanel also create inactive cell templates,
 * which the finished views need for drawing items. Nothing built is kept here: the returned
 * component holds its parts, and the caller supplies item lists and click handlers. Skin art is
 * looked up while a view is being built, so it has to be loaded before these methods run.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// Builds the kit's views the way a scene would lay them out: cell templates, scrolling grids, the equipment
/// panel with its slots and belt, the details panel, buttons and the amount field. Sizes are canvas units;
/// every view is placed by its top-left corner inside its parent.
/// </summary>
public static class KitViews
{
    /// <summary>
    /// Text colours and plate tints. A tint passed to Dress shows only while the matching skin
    /// piece is missing.
    /// </summary>
    public static readonly Color Parchment = new(0.94f, 0.89f, 0.78f);
    public static readonly Color Ink = new(0.23f, 0.16f, 0.11f);
    public static readonly Color Leather = new(0.3f, 0.2f, 0.13f);
    public static readonly Color Highlight = new(1f, 0.85f, 0.25f);

    /// <summary>A rectangle hung from the parent's top left: <paramref name="position"/> right of and below that corner.</summary>
    public static RectTransform Place(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        // Pivot and anchor are both the top-left corner, so changing the size never moves that
        // corner. Callers count y downwards while the anchored position counts it upwards, hence
        // the negation: position (24, 20) becomes (24, -20).
        rt.Pivot = new Vector2(0f, 1f);
        rt.SetAnchor(new Vector2(0f, 1f), new Vector2(position.X, -position.Y), size);
        return rt;
    }

    /// <summary>
    /// Returns the image rather than the rectangle, so that callers can add components and children
    /// through its SceneObject. Without a skin name the colour always applies.
    /// </summary>
    public static Image Panel(string name, SceneObject parent, Vector2 position, Vector2 size, Color color, string? skin = null)
    {
        var image = Place(name, parent, position, size).SceneObject.AddComponent<Image>();
        Dress(image, color, skin);
        return image;
    }

    /// <summary>The skin's piece when the art is loaded (drawn untinted), else the kit's plate in <paramref name="color"/>.</summary>
    public static void Dress(Image image, Color color, string? skin)
    {
        // A null name and a name without loaded art both end as a null piece, and so as the tinted
        // plate. A found piece is coloured white, which drops the alpha of the given colour as
        // well: the 0.35 that EmptyCell passes counts only on the plain plate.
        var piece = skin == null ? null : ItemIcons.Skin(skin);
        image.Sprite = piece ?? ItemLook.Plate;
        image.Type = ImageType.Sliced;
        image.Color = piece != null ? Color.White : color;
    }

    /// <summary>
    /// The text itself is left to the caller, who sets Value on the returned component.
    /// </summary>
    public static Text Label(string name, SceneObject parent, Vector2 position, Vector2 size, float fontSize, TextAlignment alignment, Color color)
    {
        var text = Place(name, parent, position, size).SceneObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color;
        return text;
    }

    /// <summary>The cell template: rarity plate, picture, grade letter, count and selection rim. Left inactive.</summary>
    public static InventoryItem ItemCell(SceneObject parent, float size, bool withIcon)
    {
        // Both variants have the same structure and fill the same InventoryItem fields, so one
        // Show call serves either; they differ in name and in whether the icon object is active.
        var rt = Place(withIcon ? "ItemCell" : "ItemCellNoSprites", parent, Vector2.Zero, new Vector2(size, size));
        var o = rt.SceneObject;
        var plate = o.AddComponent<Image>();
        plate.Sprite = ItemLook.Plate;
        plate.Type = ImageType.Sliced;
        var cell = o.AddComponent<InventoryItem>();
        cell.Background = plate;

        var icon = RectTransform.Create("Icon", o);
        icon.Stretch();
        // On a stretched rectangle SizeDelta is added to the parent's size, so a negative value is
        // an inset: a 96 unit cell gets a picture 76.8 units wide.
        icon.SizeDelta = new Vector2(-size * 0.2f, -size * 0.2f);
        var iconImage = icon.SceneObject.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        // The picture must not catch the pointer, so that a click on it reaches the plate
        // underneath; the selection rim below is set the same way.
        iconImage.RaycastTarget = false;
        cell.Icon = iconImage;
        icon.SceneObject.SetActive(withIcon);

        var grade = RectTransform.Create("Grade", o);
        grade.Stretch();
        var gradeText = grade.SceneObject.AddComponent<Text>();
        gradeText.FontSize = size * 0.5f;
        gradeText.Bold = true;
        gradeText.Alignment = TextAlignment.MiddleCenter;
        gradeText.Color = Ink.WithAlpha(0.75f);
        cell.Grade = gradeText;

        var count = RectTransform.Create("Count", o);
        count.Stretch();
        count.SizeDelta = new Vector2(-size * 0.16f, -size * 0.1f);
        var countText = count.SceneObject.AddComponent<Text>();
        countText.FontSize = size * 0.26f;
        countText.Bold = true;
        countText.Alignment = TextAlignment.LowerRight;
        countText.Color = Ink;
        cell.Count = countText;

        var selection = RectTransform.Create("Selection", o);
        selection.Stretch();
        // A positive delta makes the rim 6 units larger than the cell in each direction, so it
        // frames the plate instead of covering its edge.
        selection.SizeDelta = new Vector2(6f, 6f);
        var rim = selection.SceneObject.AddComponent<Image>();
        rim.Sprite = ItemLook.Rim;
        rim.Type = ImageType.Sliced;
        rim.Color = Highlight;
        rim.RaycastTarget = false;
        cell.Selection = selection.SceneObject;
        selection.SceneObject.SetActive(false);

        // A template must not appear on screen itself. ScrollInventory activates each copy after
        // cloning it, so an inactive template still yields visible cells.
        o.SetActive(false);
        return cell;
    }

    /// <summary>
    /// The blank that ScrollInventory clones to fill up rows. It has no InventoryItem, so it holds
    /// no item, and it is left inactive for the same reason as the item cells.
    /// </summary>
    public static SceneObject EmptyCell(SceneObject parent, float size)
    {
        var rt = Place("EmptyCell", parent, Vector2.Zero, new Vector2(size, size));
        var image = rt.SceneObject.AddComponent<Image>();
        Dress(image, Leather.WithAlpha(0.35f), "Slot");
        rt.SceneObject.SetActive(false);
        return rt.SceneObject;
    }

    /// <summary>A vertically scrolling grid with its viewport, content, templates and blank cells.</summary>
    public static ScrollInventory Grid(string name, SceneObject parent, Vector2 position, Vector2 size, float cell, float spacing, int minCells = 0)
    {
        var root = Place(name, parent, position, size).SceneObject;
        Dress(root.AddComponent<Image>(), Leather, "PanelWood");

        var viewport = RectTransform.Create("Viewport", root);
        viewport.Stretch();
        // Insets the viewport by one spacing on each side. Callers have to allow for this when
        // sizing the grid: with spacing 8, a width of 544 leaves 528 for cells.
        viewport.SizeDelta = new Vector2(-2 * spacing, -2 * spacing);
        viewport.SceneObject.AddComponent<RectClip>();
        // Catches drags that start between cells.
        viewport.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);

        var content = RectTransform.Create("Content", viewport.SceneObject);
        // Anchored along the viewport's top edge with the pivot on that edge, the content grows
        // downwards as rows are added. ScrollInventory.ScrollToStart depends on this, because it
        // takes y = 0 as the first row.
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.SizeDelta = new Vector2(0f, cell);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.ChildAlignment = TextAlignment.UpperCenter;
        // The fitter takes the height from the grid layout, so the cell-high size set above is
        // only a starting value. Without it the content would not grow with the rows and the
        // scroll range would be wrong.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var scroll = root.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Vertical = true;
        scroll.Horizontal = false;

        var inventory = root.AddComponent<ScrollInventory>();
        inventory.ScrollRect = scroll;
        inventory.Grid = grid;
        // Templates hang from the root and not from the content, which keeps them out of the grid
        // layout and apart from the pooled cells.
        var templates = new SceneObject("Templates", root, new RectTransform());
        inventory.ItemCell = ItemCell(templates, cell, true);
        inventory.ItemCellNoSprites = ItemCell(templates, cell, false);
        inventory.EmptyCell = EmptyCell(templates, cell);
        inventory.AddEmptyCells = true;
        // Extend is read only while AddEmptyCells is on. With minCells 30 and five columns, 3
        // items give 27 blanks, while 32 items give 3, just enough to complete the seventh row.
        // With minCells 0 an empty list shows no blanks at all.
        inventory.Extend = minCells;
        return inventory;
    }

    /// <summary>
    /// The click handler is left to the caller, who adds it to OnClick. The label follows the
    /// button's height: 70 units give a font size of 31.5.
    /// </summary>
    public static Button Button(string name, SceneObject parent, Vector2 position, Vector2 size, string label)
    {
        var image = Panel(name, parent, position, size, new Color(0.55f, 0.4f, 0.27f), "Button.Normal");
        var button = image.SceneObject.AddComponent<Button>();
        var text = RectTransform.Create("Label", image.SceneObject);
        text.Stretch();
        var t = text.SceneObject.AddComponent<Text>();
        t.Value = label;
        t.FontSize = size.Y * 0.45f;
        t.Bold = true;
        t.Alignment = TextAlignment.MiddleCenter;
        // Dark letters on the skin's golden face, light ones on the plain wood.
        t.Color = ItemIcons.Skin("Button.Normal") != null ? Ink : Parchment;
        return button;
    }

    /// <summary>
    /// No skin name is passed, so the field always shows the tinted plate. The text is 20 units
    /// narrower than the field, to keep digits off the border.
    /// </summary>
    public static InputField AmountField(SceneObject parent, Vector2 position, Vector2 size)
    {
        var image = Panel("Amount", parent, position, size, new Color(1f, 0.98f, 0.92f));
        var field = image.SceneObject.AddComponent<InputField>();
        var text = RectTransform.Create("Text", image.SceneObject);
        text.Stretch();
        text.SizeDelta = new Vector2(-20f, 0f);
        var t = text.SceneObject.AddComponent<Text>();
        t.FontSize = size.Y * 0.55f;
        t.Alignment = TextAlignment.MiddleCenter;
        t.Color = Ink;
        t.Wrap = false;
        field.TextComponent = t;
        // Limits the length to six characters, so a typed whole number stays at or below 999999
        // and fits an int. The field itself is not told here to accept digits only.
        field.CharacterLimit = 6;
        // Starts at one unit without raising a change event, since the caller has not yet had a
        // chance to wire the field.
        field.SetTextWithoutNotify("1");
        return field;
    }

    /// <summary>The details panel: name, picture, labels and values, price; <see cref="ItemInfo.Buttons"/> is left for the caller.</summary>
    public static ItemInfo Details(SceneObject parent, Vector2 position, Vector2 size)
    {
        var panel = Panel("ItemInfo", parent, position, size, Parchment, "PanelParchment");
        var info = panel.SceneObject.AddComponent<ItemInfo>();
        // Everything that describes an item hangs from this one object, separate from the panel's
        // background, so ItemInfo can treat it as a whole through Selection.
        var body = Place("Selection", panel.SceneObject, Vector2.Zero, size).SceneObject;
        info.Selection = body;
        info.Name = Label("Name", body, new Vector2(24f, 20f), new Vector2(size.X - 48f, 50f), 36f, TextAlignment.MiddleCenter, Ink);
        info.Name.Bold = true;
        // Centred across the panel: a width of 560 puts the 140 unit plate at x = 210.
        var plate = Panel("IconPlate", body, new Vector2((size.X - 140f) / 2f, 84f), new Vector2(140f, 140f), new Color(0.85f, 0.78f, 0.64f));
        info.IconBackground = plate;
        var grade = RectTransform.Create("Grade", plate.SceneObject);
        grade.Stretch();
        info.Grade = grade.SceneObject.AddComponent<Text>();
        info.Grade.FontSize = 72f;
        info.Grade.Bold = true;
        info.Grade.Alignment = TextAlignment.MiddleCenter;
        info.Grade.Color = Ink.WithAlpha(0.75f);
        var icon = RectTransform.Create("Icon", plate.SceneObject);
        icon.Stretch();
        icon.SizeDelta = new Vector2(-24f, -24f);
        info.Icon = icon.SceneObject.AddComponent<Image>();
        info.Icon.PreserveAspect = true;
        // Labels and values are two text blocks that meet at the middle. They share top, height
        // and font size so that their lines pair up; change these on both together. They end 10
        // units above the price line, and size.Y must exceed 330 for them to have any height.
        info.Labels = Label("Labels", body, new Vector2(30f, 246f), new Vector2(size.X / 2f - 30f, size.Y - 330f), 26f, TextAlignment.UpperLeft, Ink.WithAlpha(0.8f));
        info.Values = Label("Values", body, new Vector2(size.X / 2f, 246f), new Vector2(size.X / 2f - 30f, size.Y - 330f), 26f, TextAlignment.UpperRight, Ink);
        info.Values.Bold = true;
        info.Price = Label("Price", body, new Vector2(30f, size.Y - 74f), new Vector2(size.X - 60f, 44f), 30f, TextAlignment.MiddleCenter, Ink);
        // Comes last, when the parts are assigned, and gives the panel the state InventoryBase
        // also asks for when nothing is selected.
        info.Reset();
        return info;
    }

    /// <summary>
    /// The equipment panel: a column of worn slots (helmet, armour, weapon, firearm, shield, two rings, necklace,
    /// backpack) and a row of twelve belt slots below, each with a placeholder plate and a lock.
    /// </summary>
    public static Equipment EquipmentPanel(SceneObject parent, Vector2 position, float cell, float spacing)
    {
        // The classes the Weapon slot takes, bows and wands included. Firearm is left out because
        // it has its own slot; a new weapon class must be added to one of the two or ItemSlot.Fits
        // will refuse it everywhere.
        var melee = new[] { ItemClass.Dagger, ItemClass.Sword, ItemClass.Axe, ItemClass.Blunt, ItemClass.Lance, ItemClass.Wand, ItemClass.Bow, ItemClass.Pickaxe };
        // An empty class list accepts every class of the type. The two ring slots have identical
        // rules, so two rings can be worn at once.
        var worn = new (string Name, ItemType Type, ItemClass[] Classes)[]
        {
            ("Helmet", ItemType.Helmet, Array.Empty<ItemClass>()),
            ("Armor", ItemType.Armor, Array.Empty<ItemClass>()),
            ("Weapon", ItemType.Weapon, melee),
            ("Firearm", ItemType.Weapon, new[] { ItemClass.Firearm }),
            ("Shield", ItemType.Shield, Array.Empty<ItemClass>()),
            ("Ring1", ItemType.Jewelry, new[] { ItemClass.Ring }),
            ("Ring2", ItemType.Jewelry, new[] { ItemClass.Ring }),
            ("Necklace", ItemType.Jewelry, new[] { ItemClass.Necklace }),
            ("Backpack", ItemType.Backpack, Array.Empty<ItemClass>()),
        };
        const int beltSlots = 12;
        // The wider of the two groups sets the width: nine worn slots against six belt slots per
        // row. With cell 96 and spacing 8 that is 9 * 104 + 8 = 944, and the three rows make 320
        // high.
        var columns = Math.Max(worn.Length, beltSlots / 2);
        var width = columns * (cell + spacing) + spacing;
        var height = 3 * (cell + spacing) + spacing;
        var panel = Panel("Equipment", parent, position, new Vector2(width, height), Leather, "PanelWood");
        var equipment = panel.SceneObject.AddComponent<Equipment>();
        // Worn slots run from left to right along the top row and enter Slots before the belt, in
        // the order of the table.
        for (var i = 0; i < worn.Length; i++)
        {
            equipment.Slots.Add(Slot(panel.SceneObject, worn[i].Name, new Vector2(spacing + i * (cell + spacing), spacing), cell, worn[i].Type, worn[i].Classes));
        }

        for (var i = 0; i < beltSlots; i++)
        {
            // The remainder gives the column and the quotient the row, with row 0 taken by the
            // worn slots. With cell 96 and spacing 8, slot 7 lands in column 1 of row 2, at x =
            // 112 and y = 216.
            var x = spacing + i % (beltSlots / 2) * (cell + spacing);
            var y = spacing + (1 + i / (beltSlots / 2)) * (cell + spacing);
            equipment.Slots.Add(Slot(panel.SceneObject, "Belt" + i, new Vector2(x, y), cell, ItemType.Supply, Array.Empty<ItemClass>()));
        }

        // Kept under its own object, apart from the slots, and inactive like the grid's templates.
        var templates = new SceneObject("Templates", panel.SceneObject, new RectTransform());
        equipment.ItemCell = ItemCell(templates, cell, true);
        return equipment;
    }

    /// <summary>
    /// Makes one slot with its background and lock overlay. The classes are copied into the slot's
    /// own list, so slots never share the array passed in.
    /// </summary>
    private static ItemSlot Slot(SceneObject parent, string name, Vector2 position, float cell, ItemType type, ItemClass[] classes)
    {
        var rt = Place(name, parent, position, new Vector2(cell, cell));
        var slot = rt.SceneObject.AddComponent<ItemSlot>();
        slot.Types.Add(type);
        slot.Classes.AddRange(classes);
        var placeholder = RectTransform.Create("Placeholder", rt.SceneObject);
        placeholder.Stretch();
        var image = placeholder.SceneObject.AddComponent<Image>();
        Dress(image, Parchment.WithAlpha(0.25f), "Slot");
        slot.Placeholder = image;
        var lockRt = RectTransform.Create("Lock", rt.SceneObject);
        lockRt.Stretch();
        var lockImage = lockRt.SceneObject.AddComponent<Image>();
        lockImage.Color = new Color(0f, 0f, 0f, 0.55f);
        lockImage.RaycastTarget = false;
        slot.Lock = lockRt.SceneObject;
        // Hidden to match ItemSlot.Locked, which starts false; from then on SetLocked changes the
        // flag and the overlay together.
        lockRt.SceneObject.SetActive(false);
        return slot;
    }
}
