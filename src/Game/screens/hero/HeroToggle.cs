using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// One roster entry: a toggle card with the hero's name and a live figure standing on it. Figures are world sprites,
/// drawn under the interface, so the card leaves its middle clear and the figure follows the card's place on the
/// screen every frame; it hangs under the card, so it hides with the roster.
/// </summary>
public sealed class HeroToggle : Component
{
    /// <summary>Share of the card's height the figure stands tall.</summary>
    public const float FigureShare = 0.62f;

    public new Text Name = null!;
    public Toggle Toggle = null!;
    public SceneObject? Selector;
    public Character4D? Instance;
    public Character4D? CharacterTemplate;
    public Vector2 Direction = -Vector2.UnitY;

    /// <summary>Where the figure's feet stand, as a share of the card's height from its bottom edge.</summary>
    public float FeetAt = 0.2f;

    private readonly Dictionary<SpriteRenderer, Color> _natural = new();

    public bool Selected => Toggle.IsOn;

    public void Initialize(Humanoid hero)
    {
        Name.Value = LocalizationManager.Localize("Hero." + hero.Nickname + ".Nickname");
        // Without the kit's pictures (a run without art) the card shows the name alone.
        if (Instance == null && CharacterTemplate == null) return;
        if (Instance == null)
        {
            Instance = SceneObject.Instantiate(CharacterTemplate!, SceneObject);
            Instance.SceneObject.SetActive(true);
            Instance.Transform.LocalScale = new Vector3(100f, 100f, 100f);
        }

        Instance.SetDirection(Direction);
        CharacterInventorySetup.Setup(ShownView(Instance!), hero.Equipped, hero.Appearance);
        Follow();
    }

    /// <summary>Black when locked; an unlocked figure keeps the colours its look gives it.</summary>
    public void SetSilhouette(bool locked)
    {
        if (Instance == null) return;
        var sprites = ShownView(Instance).LayerManager.Sprites;
        if (locked)
        {
            foreach (var r in sprites)
            {
                if (r.Color != Color.Black) _natural[r] = r.Color;
                r.Color = Color.Black;
            }

            return;
        }

        // Dressing repaints the tinted parts; the rest gets back the colour it had before it went black.
        foreach (var r in sprites)
        {
            if (r.Color == Color.Black && _natural.TryGetValue(r, out var c)) r.Color = c;
        }

        _natural.Clear();
    }

    public void OnSelect(bool value) => Selector?.SetActive(value);

    public void Select() => Toggle.IsOn = true;

    /// <summary>The first view the direction shows: the front for the zero vector.</summary>
    public static Character ShownView(Character4D character) => character.Views.FirstOrDefault(v => v.SceneObject.ActiveSelf) ?? character.Front;

    protected override void LateUpdate() => Follow();

    // The card is laid out in canvas units; the figure lives in the camera's world.
    private void Follow()
    {
        if (Instance != null && Transform is RectTransform rt) FigurePlacement.Place(Instance, rt, FeetAt, FigureShare);
    }
}
