/*
 * Lets the player step through looks for the current hero and shows each choice on a figure at
 * once. Profile.Hero must be set before the screen opens, which HeroSelect.Customize sees to by
 * loading or creating the hero first; OnOpen then takes that hero's appearance and dresses the
 * figure in it. The switch methods get the next choice from LookSteps, show it on Character and
 * record it in _appearance, so the figure and the record have to change together. Apply puts
 * _appearance on the hero, saves the profile and returns to the roster.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Changes the current hero's look before play: hair, eyebrows and eyes from the kit's collection, four colours
/// from fixed palettes and the underwear style. The edits stay on a private copy until apply stores them.
/// </summary>
public sealed class HeroCustomize : BaseInterface
{
    public Character Character = null!;
    public Text Nickname = null!;
    public List<Color> HairColors = new();
    public List<Color> EyesColors = new();
    public List<Color> BodyColors = new();
    public List<Color> UnderwearColors = new();

    /// <summary>The figure whose front view is <see cref="Character"/>, and the clear area it stands on.</summary>
    public Character4D? Figure;
    public RectTransform? Stage;

    /// <summary>
    /// Hair, eyebrows and eyes are kept here by entry name, and that name is where the next step
    /// starts; colours step from what the renderers show instead.
    /// </summary>
    private CharacterAppearance _appearance = new();

    public static HeroCustomize? Instance { get; private set; }

    /// <summary>
    /// Looked up on each call and throws while the Human collection is not registered, so hair,
    /// eyebrows and eyes depend on it; the colour switches do not.
    /// </summary>
    public static SpriteCollection SpriteCollection =>
        SpriteCollection.Instances.TryGetValue(SpriteCollection.Human, out var c) ? c : throw new InvalidOperationException("Sprite collection missed: " + SpriteCollection.Human);

    /// <summary>The look being edited.</summary>
    public CharacterAppearance Appearance => _appearance;

    public static void ResetInstance() => Instance = null;

    public void SwitchHair(int direction)
    {
        var entry = LookSteps.NextEntry(SpriteCollection.Hair, _appearance.Hair, direction);
        // The kit picks the entry's picture for the view shown (the front one here).
        Character.SetHairFrom(entry.Sprites);
        Character.Initialize();
        _appearance.Hair = entry.Name;
    }

    public void SwitchEyebrows(int direction)
    {
        var entry = LookSteps.NextEntry(SpriteCollection.Eyebrows, _appearance.Eyebrows, direction);
        // The picture goes into the first expression only, and before Initialize runs on the
        // character.
        Character.Expressions[0].Eyebrows = CharacterBase.Pick(Character.EyebrowsRenderer, entry.Sprites);
        Character.Initialize();
        _appearance.Eyebrows = entry.Name;
    }

    public void SwitchEyes(int direction)
    {
        // Steps stay within the basic collection, so eyes from other collections are not offered
        // here.
        var basic = SpriteCollection.Eyes.Where(e => e.Collection == LookSteps.BasicEyes).ToList();
        var entry = LookSteps.NextEntry(basic, _appearance.Eyes, direction);
        Character.Expressions[0].Eyes = CharacterBase.Pick(Character.EyesRenderer, entry.Sprites);
        Character.Initialize();
        _appearance.Eyes = entry.Name;
    }

    public void SwitchHairColor(int direction) => _appearance.HairColor = SwitchColor(HairColors, Character.HairRenderer!, direction);

    public void SwitchEyesColor(int direction) => _appearance.EyesColor = SwitchColor(EyesColors, Character.EyesRenderer!, direction);

    public void SwitchBodyColor(int direction)
    {
        _appearance.BodyColor = SwitchColor(BodyColors, Character.BodyRenderers, direction);
        // Ears are skin too.
        foreach (var r in Character.EarsRenderers) r.Color = _appearance.BodyColor;
    }

    public void SwitchUnderwear(int direction)
    {
        _appearance.Underwear = LookSteps.NextUnderwear(_appearance.Underwear);
        Dress();
    }

    public void SwitchUnderwearColor(int direction)
    {
        // The new colour is stored before Dress, which works from _appearance and would otherwise
        // be handed the old one.
        _appearance.UnderwearColor = SwitchColor(UnderwearColors, Character.UnderwearRenderers, direction);
        Dress();
    }

    public void Apply()
    {
        var hero = Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: nobody to customize.");
        // The look is stored and saved before the roster opens, because HeroSelect.OnOpen dresses
        // its cards from the profile's heroes.
        hero.Appearance = _appearance;
        Profile.Required.Save();
        var roster = HeroSelect.Instance ?? throw new InvalidOperationException("HeroSelect.Instance missed: the customization returns to the roster.");
        roster.Open();
    }

    public static Color32 SwitchColor(List<Color> colors, SpriteRenderer renderer, int direction) => SwitchColor(colors, new List<SpriteRenderer> { renderer }, direction);

    public static Color32 SwitchColor(List<Color> colors, List<SpriteRenderer> renderers, int direction)
    {
        // The first renderer speaks for the whole group, so the list must not be empty; the others
        // then get the same colour.
        var color = LookSteps.NextColor(colors, renderers[0].Color.ToColor32(), direction);
        foreach (var r in renderers) r.Color = Color.FromColor32(color);
        return color;
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Cleared only by the registered screen, so destroying an older one leaves its successor
        // in place.
        if (Instance == this) Instance = null;
    }

    protected override void OnOpen()
    {
        var hero = Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: nobody to customize.");
        _appearance = hero.Appearance;
        Nickname.Value = LocalizationManager.Localize("Hero." + hero.Nickname + ".Nickname");
        Dress();
    }

    protected override void LateUpdate()
    {
        // Placed again each frame while open, so the figure follows the stage when the window
        // changes. On a stage 500 units high the feet stand at 40 and the head reaches 460.
        if (Figure != null && Stage != null && Opened) FigurePlacement.Place(Figure, Stage, 0.08f, 0.84f);
    }

    /// <summary>
    /// The empty item list dresses the figure without equipment, from the appearance alone.
    /// </summary>
    private void Dress() => CharacterInventorySetup.Setup(Character, new List<Item>(), _appearance);
}
