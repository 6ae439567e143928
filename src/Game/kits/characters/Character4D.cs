using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Art;
using Corvatch.Common;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// A character in four views. <see cref="SetDirection"/> turns it: one view for left, right, up and down, or all
/// four side by side for the zero vector. Build one with <see cref="Create"/>.
/// </summary>
public sealed class Character4D : Character4DBase
{
    /// <summary>Where the views stand when all four are shown: front, back, left, right.</summary>
    public static readonly IReadOnlyList<Vector2> PreviewPositions = new[] { new Vector2(0, -1.25f), new Vector2(0, 1.25f), new Vector2(-1.5f, 0), new Vector2(1.5f, 0) };

    public AnimationManager AnimationManager = null!;

    /// <summary>The front view (shown facing down).</summary>
    public new Character Front => (Character)base.Front;

    /// <summary>The back view (shown facing up).</summary>
    public new Character Back => (Character)base.Back;

    /// <summary>The left view: the right view mirrored.</summary>
    public new Character Left => (Character)base.Left;

    /// <summary>The right view, the one the battle shows.</summary>
    public new Character Right => (Character)base.Right;

    public Vector2 Direction { get; private set; }

    public SpriteCollection SpriteCollection => Parts[0].SpriteCollection ?? throw new InvalidOperationException("Character has no sprite collection.");

    /// <summary>The views as <see cref="Character"/>s, in the order of <see cref="Character4DBase.Parts"/>.</summary>
    public IEnumerable<Character> Views => Parts.Cast<Character>();

    /// <summary>
    /// Builds a character over a sprite collection, dressed in its default look (see <see cref="CharacterAppearance.DefaultFor"/>) and showing its four views:
    /// the root carries the sorting group, this component, the animator, the animation relay and the facade.
    /// </summary>
    public static Character4D Create(SpriteCollection collection, SceneObject? parent = null, string name = "Character")
    {
        var root = new SceneObject(name, parent);
        root.AddComponent<SortingGroup>();
        var spring = new SceneObject("Spring", root);
        var springComponent = spring.AddComponent<ScaleSpring>();
        var shadows = new SceneObject("Shadows", root);
        var character = new Character4D();
        foreach (var view in Enum.GetValues<CharacterView>())
        {
            var shadow = new SceneObject(view.ToString(), shadows);
            var r = shadow.AddComponent<SpriteRenderer>();
            r.Sprite = ShadowSprite.Get();
            r.SortingOrder = -1;
            character.Shadows.Add(shadow);
            character.Parts.Add(CharacterBuilder.BuildView(spring, view, collection));
        }

        Character4DBase views = character;
        views.Front = character.Parts[0];
        views.Back = character.Parts[1];
        views.Left = character.Parts[2];
        views.Right = character.Parts[3];
        for (var i = 0; i < 4; i++)
        {
            character.Parts[i].Transform.LocalPosition = new Vector3(PreviewPositions[i], 0);
            character.Shadows[i].Transform.LocalPosition = new Vector3(PreviewPositions[i], 0);
        }

        root.AddComponent(character);
        var animator = root.AddComponent<Animator>();
        animator.Controller = CharacterAnimations.CreateController();
        character.Animator = animator;
        var events = root.AddComponent<AnimationEvents>();
        events.Listen(animator);
        var manager = new AnimationManager { Character = character, Animator = animator, ScaleSpring = springComponent };
        root.AddComponent(manager);
        character.AnimationManager = manager;
        var look = CharacterAppearance.DefaultFor(collection);
        var underwear = CharacterAppearance.DefaultEntry(collection, "Underwear")?.Sprites ?? new List<Sprite>();
        foreach (var view in character.Views)
        {
            view.Underwear = underwear.ToList();
            view.UnderwearColor = look.UnderwearColor;
        }

        look.Setup(character);
        return character;
    }

    public void SetDirection(Vector2 direction)
    {
        if (direction == Direction) return;
        Direction = direction;
        if (direction == Vector2.Zero)
        {
            for (var i = 0; i < Parts.Count; i++) Place(i, PreviewPositions[i], true);
            return;
        }

        int index;
        if (direction == -Vector2.UnitX) index = 2;
        else if (direction == Vector2.UnitX) index = 3;
        else if (direction == Vector2.UnitY) index = 1;
        else if (direction == -Vector2.UnitY) index = 0;
        else throw new NotSupportedException($"Direction {direction} is not supported; use left, right, up, down or zero.");

        for (var i = 0; i < Parts.Count; i++) Place(i, Vector2.Zero, i == index);
    }

    public void EquipArmor(Item? item)
    {
        var entry = item == null ? null : FindArmor(item.Params.Path, "armour");
        Armor = entry?.Sprites ?? new List<Sprite>();
        Initialize();
    }

    public void EquipHelmet(Item? item)
    {
        var entry = item == null ? null : FindArmor(item.Params.Path, "helmet");
        foreach (var view in Parts)
        {
            view.HideEars = entry != null && !entry.Tags.Contains("ShowEars");
            view.CropHair = entry != null && !entry.Tags.Contains("FullHair");
        }

        Helmet = entry?.Sprites ?? new List<Sprite>();
        Initialize();
    }

    public void EquipMeleeWeapon1H(Sprite sprite)
    {
        PrimaryWeapon = sprite;
        CompositeWeapon = new List<Sprite>();
        WeaponType = WeaponType.Melee1H;
        Initialize();
    }

    public void EquipMeleeWeaponPaired(Sprite primary, Sprite secondary)
    {
        PrimaryWeapon = primary;
        SecondaryWeapon = secondary;
        CompositeWeapon = new List<Sprite>();
        WeaponType = WeaponType.Paired;
        Initialize();
    }

    public void EquipShield(List<Sprite> sprites)
    {
        Shield = sprites;
        var type = WeaponType;
        if (type == WeaponType.Paired)
        {
            SecondaryWeapon = null;
        }
        else if (type != WeaponType.Melee1H)
        {
            PrimaryWeapon = null;
            SecondaryWeapon = null;
            CompositeWeapon = new List<Sprite>();
        }

        WeaponType = WeaponType.Melee1H;
        Initialize();
    }

    public void EquipBow(List<Sprite> sprites)
    {
        CompositeWeapon = sprites;
        PrimaryWeapon = null;
        Shield = new List<Sprite>();
        WeaponType = WeaponType.Bow;
        Initialize();
    }

    /// <summary>The look and equipment of the front view in the kit's saved form (see <see cref="CharacterSave"/>).</summary>
    public override string ToJson() => Parts[0].ToJson();

    /// <summary>
    /// Dresses every view from saved text. Unknown names are drawn with defaults and logged; unreadable text throws,
    /// or with <paramref name="silent"/> is logged and leaves the character unchanged.
    /// </summary>
    public override void LoadFromJson(string json, bool silent)
    {
        var save = CharacterSaveForm.Parse(json, silent);
        if (save == null) return;
        for (var i = 0; i < Parts.Count; i++) CharacterSaveForm.Apply(save, Parts[i], warn: i == 0);
        BodyColor = save.BodyColor;
        Initialize();
    }

    private SpriteGroupEntry? FindArmor(string path, string what)
    {
        var matches = SpriteCollection.Armor.Where(e => e.Path == path).ToList();
        if (matches.Count == 1) return matches[0];
        Log.Warning($"No single {what} sprite for '{path}' ({matches.Count} found); drawn without it.");
        return null;
    }

    private void Place(int index, Vector2 position, bool shown)
    {
        Parts[index].Transform.LocalPosition = new Vector3(position, 0);
        Parts[index].SceneObject.SetActive(shown);
        if (index >= Shadows.Count) return;
        Shadows[index].Transform.LocalPosition = new Vector3(position, 0);
        Shadows[index].SetActive(shown);
    }
}
