/*
 * Builds the inventory screen of "Main": one board with a common left column and two views, items
 * and skills, in the space beside it. AddInventory makes the common parts, fills the item kit, has
 * SkillTree build the other view, and then joins them through SwitchToSkills and Inventory; the
 * buttons are wired after that, when their targets exist. The hero state made on the left is
 * shared with the skill details. Details and FilterBar take their parent, place and size from the
 * caller, so they depend on no other part of this screen. Positions given to KitViews count from
 * the parent's top left corner, with y running down.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// The inventory screen of "Main", laid out on a 1720 × 960 board that shrinks to narrow windows. On the left, common
/// to both views: the hero standing on a clear stage (the figure is drawn under the interface), the hero's figures
/// and the switch. The items view: equipment and belt, the bag's filters, the bag, the item details with the action
/// buttons. The skill view: the tree as its layout content places it, and the skill details.
/// </summary>
public static class InventoryScreens
{
    /// <summary>
    /// The board's columns are written as plain numbers against this size: 0 to 340 for the hero,
    /// 360 to 1160 for equipment, filters and bag, 1180 to 1720 for the details. Changing it means
    /// going through those numbers too.
    /// </summary>
    public static readonly Vector2 Design = new(1720f, 960f);
    public const float Cell = 80f;
    public const float Spacing = 8f;
    /// <summary>
    /// Nodes of 70 on a pitch of 83 × 96 leave gaps of 13 across and 26 down. The level badge hangs
    /// 10 below its node, so the larger gap down is partly used.
    /// </summary>
    public const float NodeSize = 70f;
    public static readonly Vector2 NodePitch = new(83f, 96f);

    /// <summary>The type toggles: all, then the item types a player sorts by.</summary>
    public static readonly string[] TypeFilters = { "", "Weapon", "Armor", "Supply", "Material", "Recipe", "Container" };
    /// <summary>
    /// Counts the lettered grades, 0 to 6 for A to G; the "All" toggle comes on top of it.
    /// </summary>
    public const int Grades = 7;

    /// <summary>Values on the dark boards: the neutral tan the figures' comparisons use for "unchanged".</summary>
    public static readonly Color ValueColor = new(0.86f, 0.78f, 0.67f);

    /// <summary>
    /// Builds the whole screen switched off and returns its Inventory. Without the Human sprites
    /// the screen is made all the same, only with a null figure and no preview.
    /// </summary>
    public static Inventory AddInventory(SceneBuilder scene)
    {
        var root = ScreenKit.ScreenRoot("Inventory", scene.Screens).SceneObject;
        var panelRt = RectTransform.Create("Panel", root);
        panelRt.Stretch();
        var panel = panelRt.SceneObject;
        panel.SetActive(false);
        var content = KitViews.Place("Content", panel, Vector2.Zero, Design);
        // Moves the anchors and the pivot to the middle, so the board stays centred when it is
        // scaled down. The position is set to zero after this, since it is now measured from the
        // centre.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        content.SceneObject.Add(new FitScale { DesignSize = Design });
        var board = content.SceneObject;

        // Common: the stage (no panel behind the figure), the figures and the switch.
        var stage = KitViews.Place("Stage", board, Vector2.Zero, new Vector2(340f, 430f));
        // The figure hangs under the panel rather than the scaled board, which is why Inventory is
        // given the stage along with it.
        Character4D? figure = null;
        if (SpriteCollection.Instances.TryGetValue(SpriteCollection.Human, out var collection)) figure = Character4D.Create(collection, panel, "Preview");
        var stats = KitViews.Panel("HeroState", board, new Vector2(0f, 440f), new Vector2(340f, 430f), KitViews.Leather, "PanelWood");
        var heroState = stats.SceneObject.Add(new HeroState
        {
            UnitStatsLabels = KitViews.Label("Labels", stats.SceneObject, new Vector2(22f, 18f), new Vector2(170f, 400f), 22f, TextAlignment.UpperLeft, KitViews.Parchment.WithAlpha(0.85f)),
            UnitStatsValues = KitViews.Label("Values", stats.SceneObject, new Vector2(150f, 18f), new Vector2(170f, 400f), 22f, TextAlignment.UpperRight, ValueColor),
        });
        heroState.UnitStatsValues!.Bold = true;
        // The text is looked up here, while the screen is being built, and handed over as finished
        // text rather than as a key.
        var switchButton = KitViews.Button("SwitchToSkills", board, new Vector2(0f, 886f), new Vector2(340f, 70f), LocalizationManager.Localize("Common.Skills"));
        var close = KitViews.Button("Close", board, new Vector2(1380f, 886f), new Vector2(340f, 70f), LocalizationManager.Localize("Common.Close"));

        // The items view.
        var items = KitViews.Place("Items", board, Vector2.Zero, Design).SceneObject;
        var kit = items.AddComponent<InventoryBase>();
        kit.Equipment = KitViews.EquipmentPanel(items, new Vector2(360f, 0f), Cell, Spacing);
        // Nine columns and five rows on a pitch of 88: 9 × 88 + 8 = 800 wide, 5 × 88 + 24 = 464
        // high. From y 396 the bag ends at 860. The same nine and five give the 45 cells asked for
        // below.
        var gridSize = new Vector2(9 * (Cell + Spacing) + Spacing, 5 * (Cell + Spacing) + 3 * Spacing);
        kit.Bag = KitViews.Grid("Bag", items, new Vector2(360f, 396f), gridSize, Cell, Spacing, 9 * 5);
        var filter = FilterBar(items, new Vector2(360f, 282f), new Vector2(gridSize.X, 104f), kit.Bag);
        var info = Details(items, new Vector2(1180f, 0f), new Vector2(540f, 790f));
        kit.ItemInfo = info;
        var buttons = KitViews.Place("Buttons", items, new Vector2(1180f, 800f), new Vector2(540f, 76f)).SceneObject;
        info.Buttons = buttons;
        // Four buttons share two places: Equip and Remove lie on each other at 0, Use and Learn at
        // 182. Only one of each pair can be shown at a time, and that choice is not made here.
        kit.EquipButton = KitViews.Button("EquipButton", buttons, Vector2.Zero, new Vector2(175f, 76f), LocalizationManager.Localize("Kit.Equip"));
        kit.RemoveButton = KitViews.Button("RemoveButton", buttons, Vector2.Zero, new Vector2(175f, 76f), LocalizationManager.Localize("Kit.Remove"));
        kit.UseButton = KitViews.Button("UseButton", buttons, new Vector2(182f, 0f), new Vector2(175f, 76f), LocalizationManager.Localize("Kit.Use"));
        kit.LearnButton = KitViews.Button("LearnButton", buttons, new Vector2(182f, 0f), new Vector2(175f, 76f), LocalizationManager.Localize("SkillInfo.Learn"));
        kit.AudioSource = items.AddComponent<AudioSource>();
        // Both sounds stay null when the sound library is not ready as the screen is built.
        kit.EquipSound = SoundLibrary.IsInitialized ? SoundLibrary.Equip : null;
        kit.UseSound = SoundLibrary.IsInitialized ? SoundLibrary.Use : null;
        kit.EquipButton.OnClick.AddListener(kit.Equip);
        kit.RemoveButton.OnClick.AddListener(kit.Remove);
        // The kit gets only the front view of the figure, while Inventory below gets the whole of
        // it.
        if (figure != null) kit.Equipment.Preview = figure.Front;

        // The skill view.
        var tree = SkillTree(board, new Vector2(360f, 0f), heroState, out var skillInfo);

        // Each list holds the one root of its view, so anything new that belongs to a single view
        // should go under that root and not on the board.
        var toSkills = root.Add(new SwitchToSkills
        {
            Text = switchButton.SceneObject.GetComponentInChildren<Text>(true),
            InventoryObjects = new List<SceneObject> { items },
            SkillTreeObjects = new List<SceneObject> { tree },
        });
        var inventory = root.Add(new Inventory
        {
            Panel = panel, Fade = scene.Blackout, Modal = false, Blackout = true,
            InventoryBase = kit, HeroState = heroState, SwitchToSkills = toSkills, Filter = filter, Figure = figure, Stage = stage,
        });
        // Use and Learn go through Inventory, unlike Equip and Remove, which go straight to the
        // kit. This Learn button belongs to the items; the one in the skill view is another object
        // with its own handler.
        kit.UseButton.OnClick.AddListener(inventory.TryUse);
        kit.LearnButton.OnClick.AddListener(inventory.Learn);
        switchButton.OnClick.AddListener(toSkills.Switch);
        close.OnClick.AddListener(inventory.Back);
        skillInfo.LearnButton!.OnClick.AddListener(skillInfo.Learn);
        // Comes last, when both view lists are filled and Inventory exists, so the switch has all
        // its objects to work on.
        toSkills.Switch(false);
        return inventory;
    }

    /// <summary>
    /// Builds the item details and returns them reset. The height is shared out from the top: name,
    /// icon plate from 84 to 234, then the rows from 252 down to 18 above the bottom edge. The
    /// caller still has to set Buttons if it has any.
    /// </summary>
    public static Quorvale.Scripts.ItemInfo Details(SceneObject parent, Vector2 position, Vector2 size)
    {
        var panel = KitViews.Panel("ItemInfo", parent, position, size, KitViews.Leather, "PanelWood");
        var info = panel.SceneObject.AddComponent<Quorvale.Scripts.ItemInfo>();
        // Everything about an item hangs under this one object, apart from the board itself, so
        // the contents can be hidden while the empty board stays.
        var body = KitViews.Place("Selection", panel.SceneObject, Vector2.Zero, size).SceneObject;
        info.Selection = body;
        info.Name = KitViews.Label("Name", body, new Vector2(24f, 18f), new Vector2(size.X - 48f, 56f), 34f, TextAlignment.MiddleCenter, KitViews.Parchment);
        info.Name.Bold = true;
        var plate = KitViews.Panel("IconPlate", body, new Vector2((size.X - 150f) / 2f, 84f), new Vector2(150f, 150f), KitViews.Parchment);
        info.IconBackground = plate;
        var back = RectTransform.Create("Background", plate.SceneObject);
        back.Stretch();
        // On a stretched rect a negative size is an inset: 18 less leaves 9 on each side of the
        // 150 plate, and the icon's 30 less leaves 15.
        back.SizeDelta = new Vector2(-18f, -18f);
        info.Background = back.SceneObject.AddComponent<Image>();
        info.Background.RaycastTarget = false;
        var grade = RectTransform.Create("Grade", plate.SceneObject);
        grade.Stretch();
        info.Grade = grade.SceneObject.AddComponent<Text>();
        info.Grade.FontSize = 72f;
        info.Grade.Bold = true;
        info.Grade.Alignment = TextAlignment.MiddleCenter;
        info.Grade.Color = KitViews.Ink.WithAlpha(0.75f);
        var icon = RectTransform.Create("Icon", plate.SceneObject);
        icon.Stretch();
        icon.SizeDelta = new Vector2(-30f, -30f);
        info.Icon = icon.SceneObject.AddComponent<Image>();
        info.Icon.PreserveAspect = true;
        info.Labels = KitViews.Label("Labels", body, new Vector2(30f, 252f), new Vector2(size.X / 2f - 20f, size.Y - 270f), 25f, TextAlignment.UpperLeft, KitViews.Parchment.WithAlpha(0.85f));
        // Labels start 30 from the left edge and values end 30 from the right: at a width of 540
        // they cover 30 to 280 and 260 to 510. The boxes overlap by 20, and opposite alignment
        // draws the texts apart.
        info.Values = KitViews.Label("Values", body, new Vector2(size.X / 2f - 10f, 252f), new Vector2(size.X / 2f - 20f, size.Y - 270f), 25f, TextAlignment.UpperRight, ValueColor);
        info.Values.Bold = true;
        // The price reads as a row here; the tag that would show this text is a trader's alone.
        info.Price = KitViews.Label("Price", body, Vector2.Zero, new Vector2(10f, 10f), 10f, TextAlignment.MiddleCenter, KitViews.Parchment);
        info.Price.SceneObject.SetActive(false);
        // Reset runs after all the fields above are set, so it finds no part missing.
        info.Reset();
        return info;
    }

    /// <summary>
    /// Builds a row of item types and a row of grades. Each row has a toggle group of its own, so a
    /// type and a grade can be picked together. With a null bag no list is joined to the filter
    /// here, and the caller can add one to ScrollInventoryList.
    /// </summary>
    public static CustomInventoryFilter FilterBar(SceneObject parent, Vector2 position, Vector2 size, ScrollInventory? bag)
    {
        var bar = KitViews.Panel("Filter", parent, position, size, KitViews.Leather, "PanelWood").SceneObject;
        var filter = bar.Add(new CustomInventoryFilter());
        if (bag != null) filter.ScrollInventoryList.Add(bag);
        // Takes off 8 at each end and the gaps between toggles. For a bar of 800: (800 - 16 - 6 ×
        // 4) / 7 = 108.6 per toggle.
        var typeWidth = (size.X - 16f - (TypeFilters.Length - 1) * 4f) / TypeFilters.Length;
        var types = new List<Toggle>();
        var typeRow = KitViews.Place("Types", bar, new Vector2(8f, 6f), new Vector2(size.X - 16f, 48f)).SceneObject;
        var typeGroup = typeRow.AddComponent<ToggleGroup>();
        for (var i = 0; i < TypeFilters.Length; i++)
        {
            // The empty entry means no type filter: it becomes the "All" toggle, with its own text
            // key and object name. The variable is declared inside the loop, so each listener
            // keeps its own type.
            var type = TypeFilters[i];
            var label = LocalizationManager.Localize(type.Length == 0 ? "Common.All" : "ItemType." + type);
            var toggle = FilterToggle(typeRow, type.Length == 0 ? "All" : type, new Vector2(i * (typeWidth + 4f), 0f), new Vector2(typeWidth, 48f), label, typeGroup);
            toggle.OnValueChanged.AddListener(on =>
            {
                // Picking one toggle also turns the former one off, and that raises an event too.
                // Only the toggle going on may set the filter, otherwise the outcome would hang on
                // which event came last.
                if (!on) return;
                if (type.Length == 0) filter.UnsetTypeFilter();
                else filter.SetTypeFilter(type);
            });
            types.Add(toggle);
        }

        var grades = new List<Toggle>();
        var gradeRow = KitViews.Place("Grades", bar, new Vector2(8f, 58f), new Vector2(size.X - 16f, 40f)).SceneObject;
        var gradeGroup = gradeRow.AddComponent<ToggleGroup>();
        // One toggle more than there are grades means as many gaps as grades: (800 - 16 - 28) / 8
        // = 94.5.
        var gradeWidth = (size.X - 16f - Grades * 4f) / (Grades + 1);
        // Starts at -1 for the "All" toggle, so the column is the grade plus one: -1 goes to
        // column 0, and grade 6 to column 7.
        for (var i = -1; i < Grades; i++)
        {
            // The copy is needed: a for loop has a single counter, and listeners capturing it
            // would all see 7, its value after the loop.
            var grade = i;
            var label = grade < 0 ? LocalizationManager.Localize("Common.All") : ((char)('A' + grade)).ToString();
            var toggle = FilterToggle(gradeRow, grade < 0 ? "All" : label, new Vector2((grade + 1) * (gradeWidth + 4f), 0f), new Vector2(gradeWidth, 40f), label, gradeGroup);
            toggle.OnValueChanged.AddListener(on =>
            {
                if (!on) return;
                if (grade < 0) filter.UnsetGradeFilter();
                else filter.SetGradeFilter(grade);
            });
            grades.Add(toggle);
        }

        // The first toggle of each row is its "All", and the resets rely on that: keep the empty
        // entry first in TypeFilters and the loop above starting at -1.
        typeRow.Add(new InventoryFilterReset { DefaultToggle = types[0] });
        gradeRow.Add(new InventoryFilterReset { DefaultToggle = grades[0] });
        filter.TypeToggles = types.ToArray();
        filter.GradeToggles = grades.ToArray();
        return filter;
    }

    /// <summary>
    /// Makes one toggle whose letters fit its width. The size is the smaller of 0.42 of the height
    /// and a share of the width per letter: at 108.6 × 48, nine letters get 102.6 / 9 × 1.7 = 19.4
    /// instead of 20.2. Counting at least three letters also keeps an empty label from dividing by
    /// zero.
    /// </summary>
    private static Toggle FilterToggle(SceneObject parent, string name, Vector2 position, Vector2 size, string label, ToggleGroup group)
    {
        var image = KitViews.Panel(name, parent, position, size, KitViews.Parchment.WithAlpha(0.85f), "Slot");
        var rimRt = RectTransform.Create("On", image.SceneObject);
        rimRt.Stretch();
        var rim = rimRt.SceneObject.AddComponent<Image>();
        rim.Sprite = ItemLook.Rim;
        rim.Type = ImageType.Sliced;
        rim.Color = KitViews.Highlight;
        rim.RaycastTarget = false;
        // Narrow bars take smaller letters, so every label keeps to its toggle.
        var text = KitViews.Label("Label", image.SceneObject, Vector2.Zero, size, Math.Min(size.Y * 0.42f, (size.X - 6f) / Math.Max(3, label.Length) * 1.7f), TextAlignment.MiddleCenter, KitViews.Ink);
        text.Value = label;
        text.Bold = true;
        text.Wrap = false;
        text.RaycastTarget = false;
        var toggle = image.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        // The rim is the mark of the "on" state, while the plate under it is what the pointer
        // meets.
        toggle.Graphic = rim;
        toggle.SetIsOnWithoutNotify(false);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// Builds the skill view from the layout: all the nodes first, then the links between them,
    /// then the details to the right. It hands back the details through info so that the caller can
    /// wire the Learn button.
    /// </summary>
    private static SceneObject SkillTree(SceneObject board, Vector2 position, HeroState heroState, out SkillInfo info)
    {
        var layout = SkillTreeLayout.BuiltIn;
        var view = KitViews.Place("SkillTree", board, position, new Vector2(Design.X - position.X, Design.Y)).SceneObject;
        // The extra 40 is a margin of 20 on each side; it is taken off again for the nodes' own
        // area.
        var treeSize = new Vector2(layout.Columns * NodePitch.X + 40f, layout.Rows * NodePitch.Y + 40f);
        var treePanel = KitViews.Panel("Tree", view, Vector2.Zero, new Vector2(treeSize.X, 876f), KitViews.Leather, "PanelWood").SceneObject;
        // Centres the tree in the panel's fixed height. With eight rows the tree is 808 high, so
        // the nodes begin at (876 - 808) / 2 + 20 = 54 and end 54 above the bottom.
        var nodes = KitViews.Place("Nodes", treePanel, new Vector2(20f, (876f - treeSize.Y) / 2f + 20f), treeSize - new Vector2(40f, 40f)).SceneObject;
        // Lies exactly over the nodes' area, so nodes and links can use the same Position values.
        // It is made before the buttons and so comes first among the children.
        var lines = KitViews.Place("Links", nodes, Vector2.Zero, treeSize - new Vector2(40f, 40f)).SceneObject;
        var group = nodes.AddComponent<ToggleGroup>();
        var buttons = new Dictionary<SkillId, SkillButton>();
        foreach (var node in layout.Nodes) buttons[node.Skill] = Node(nodes, node, group);

        var links = new List<SkillLink>();
        // A second pass, because a node may link to one that stands later in the layout. Each
        // linked skill must be in the layout exactly once: Single throws when there is none or
        // more than one.
        foreach (var node in layout.Nodes)
        {
            foreach (var from in node.LinkedSkills) links.Add(Link(lines, layout.Nodes.Single(n => n.Skill == from), node, buttons[from], buttons[node.Skill]));
        }

        // The details take the width the tree leaves. With ten columns the tree is 870 wide, so
        // they begin at 890 and get 1360 - 890 = 470; each further column costs them 83.
        var x = treeSize.X + 20f;
        var width = Design.X - position.X - x;
        var details = KitViews.Panel("SkillInfo", view, new Vector2(x, 0f), new Vector2(width, 876f), KitViews.Leather, "PanelWood").SceneObject;
        var iconPlate = KitViews.Panel("IconPlate", details, new Vector2((width - 130f) / 2f, 24f), new Vector2(130f, 130f), KitViews.Parchment, "Slot");
        var icon = KitViews.Place("Icon", iconPlate.SceneObject, new Vector2(8f, 8f), new Vector2(114f, 114f)).SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        var unique = Mark(iconPlate.SceneObject, "Unique", new Vector2(-8f, -8f), 44f);
        var name = KitViews.Label("Name", details, new Vector2(16f, 166f), new Vector2(width - 32f, 80f), 30f, TextAlignment.MiddleCenter, KitViews.Parchment);
        name.Bold = true;
        var description = KitViews.Label("Description", details, new Vector2(24f, 256f), new Vector2(width - 48f, 420f), 24f, TextAlignment.UpperLeft, KitViews.Parchment.WithAlpha(0.9f));
        var priceBadge = KitViews.Panel("PriceBadge", details, new Vector2((width - 200f) / 2f, 690f), new Vector2(200f, 60f), ScreenKit.Board).SceneObject;
        var price = KitViews.Label("Price", priceBadge, Vector2.Zero, new Vector2(200f, 60f), 30f, TextAlignment.MiddleCenter, KitViews.Parchment);
        price.Bold = true;
        var learn = KitViews.Button("LearnButton", details, new Vector2(24f, 776f), new Vector2(width - 48f, 76f), LocalizationManager.Localize("SkillInfo.Learn"));

        // The buttons are listed by walking the layout again, so their order is the layout's and
        // does not rest on the dictionary's.
        info = details.Add(new SkillInfo
        {
            Icon = icon, Name = name, Description = description, Price = price, Unique = unique, LearnButton = learn, HeroState = heroState,
            SkillButtons = layout.Nodes.Select(n => buttons[n.Skill]).ToList(), Links = links,
        });
        // The skill view starts hidden, so it does not lie over the items, which take the same
        // part of the board.
        view.SetActive(false);
        return view;
    }

    private static SkillButton Node(SceneObject parent, SkillTreeLayout.Node node, ToggleGroup group)
    {
        // Position gives the node's centre and Place wants its corner, so half a node is taken
        // off: column 0, row 0 has its centre at (41.5, 48) and its corner at (6.5, 13).
        var rt = KitViews.Place(node.Id, parent, Position(node) - new Vector2(NodeSize / 2f, NodeSize / 2f), new Vector2(NodeSize, NodeSize));
        var o = rt.SceneObject;
        var back = o.AddComponent<Image>();
        KitViews.Dress(back, KitViews.Parchment.WithAlpha(0.6f), "Slot");
        var rimRt = RectTransform.Create("Selection", o);
        rimRt.Stretch();
        // A positive size on a stretched rect makes the rim 5 larger than the node on every side.
        rimRt.SizeDelta = new Vector2(10f, 10f);
        var rim = rimRt.SceneObject.AddComponent<Image>();
        rim.Sprite = ItemLook.Rim;
        rim.Type = ImageType.Sliced;
        rim.Color = KitViews.Highlight;
        rim.RaycastTarget = false;
        var icon = KitViews.Place("Icon", o, new Vector2(5f, 5f), new Vector2(NodeSize - 10f, NodeSize - 10f)).SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // No art library, or no picture under the node's id, leaves the sprite null; the node is
        // still made and can be picked.
        icon.Sprite = ArtLibrary.Current?.Icons.Skills.GetValueOrDefault(node.Id);
        var badge = KitViews.Panel("Level", o, new Vector2(NodeSize / 2f - 24f, NodeSize - 16f), new Vector2(48f, 26f), ScreenKit.Board).SceneObject;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var level = KitViews.Label("Text", badge, Vector2.Zero, new Vector2(48f, 26f), 20f, TextAlignment.MiddleCenter, Color.White);
        level.Bold = true;
        level.Wrap = false;
        level.RaycastTarget = false;
        var toggle = o.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = rim;
        toggle.SetIsOnWithoutNotify(false);
        toggle.Group = group;
        // The two marks stick out by 8 at the upper corners: "Unique" starts at -8, "Bonus" at 52
        // and ends at 78 on a node of 70.
        return o.Add(new SkillButton
        {
            Id = node.Skill, Icon = icon, LevelText = level, Toggle = toggle,
            IconUnique = Mark(o, "Unique", new Vector2(-8f, -8f), 26f).GetComponent<Image>(),
            IconUp = Mark(o, "Bonus", new Vector2(NodeSize - 18f, -8f), 26f).GetComponent<Image>(),
        });
    }

    /// <summary>
    /// Makes a small mark, hidden until its owner shows it. The name is also the key of its
    /// picture, so renaming the object changes the art.
    /// </summary>
    private static SceneObject Mark(SceneObject parent, string name, Vector2 position, float size)
    {
        var image = KitViews.Place(name, parent, position, new Vector2(size, size)).SceneObject.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current?.Icons.Marks.GetValueOrDefault(name);
        // Without a picture the mark becomes a plain square, told apart by colour: yellow for
        // "Unique", green for any other name.
        if (image.Sprite == null) image.Color = name == "Unique" ? new Color(1f, 0.92f, 0.016f) : new Color(0f, 1f, 0f);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }

    /// <summary>
    /// Draws a link as a thin bar as long as the distance between the two node centres, then turns
    /// it about its start. One column right and one row down is (83, 96), so the bar is 126.9 long
    /// and turned by -49.2 degrees.
    /// </summary>
    private static SkillLink Link(SceneObject parent, SkillTreeLayout.Node from, SkillTreeLayout.Node to, SkillButton a, SkillButton b)
    {
        var start = Position(from);
        var end = Position(to);
        var delta = end - start;
        var rt = KitViews.Place("Link." + from.Id + "." + to.Id, parent, start, new Vector2(delta.Length(), 6f));
        // The pivot must be at the bar's left end: turned about its middle, the bar would miss
        // both nodes.
        rt.Pivot = new Vector2(0f, 0.5f);
        // Canvas y runs up while the layout's rows run down.
        rt.LocalEulerZ = -MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = KitViews.Leather.WithAlpha(0.7f);
        image.RaycastTarget = false;
        return rt.SceneObject.Add(new SkillLink { From = a, To = b });
    }

    /// <summary>
    /// The half puts the point in the middle of its cell: column 2, row 1 gives (207.5, 144),
    /// counted right and down from the corner of the nodes' area.
    /// </summary>
    private static Vector2 Position(SkillTreeLayout.Node node) => new((node.Column + 0.5f) * NodePitch.X, (node.Row + 0.5f) * NodePitch.Y);
}
