using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Corvatch.Common;

/// <summary>
/// One view of a kit character (front, back, left or right): the pictures of its parts and equipment and the
/// renderers that show them. Setting a field changes nothing on screen until <see cref="Initialize"/> redraws the
/// view, so a whole outfit can be changed in one go.
/// </summary>
public abstract class CharacterBase : Component
{
    public SpriteCollection? SpriteCollection;

    public List<Sprite> Ears = new();
    public Sprite? Hair;
    public Sprite? HairCropped;
    public Sprite? Beard;
    public List<Sprite> Body = new();

    /// <summary>The name of the face shown (one of <see cref="Expressions"/>).</summary>
    public string Expression = "Default";

    /// <summary>The faces of this view; the first is the appearance's own "Default".</summary>
    public List<Expression> Expressions = new();

    public Sprite? Helmet;
    public Sprite? PrimaryWeapon;
    public Sprite? SecondaryWeapon;
    public Sprite? Cape;
    public Sprite? Back;
    public List<Sprite> Shield = new();
    public List<Sprite> Armor = new();
    public List<Sprite> CompositeWeapon = new();
    public Sprite? Makeup;
    public Sprite? Mask;
    public Sprite? Earrings;

    public SpriteRenderer? HairRenderer;
    public SpriteRenderer? EyebrowsRenderer;
    public SpriteRenderer? EyesRenderer;
    public SpriteRenderer? MouthRenderer;
    public SpriteRenderer? HelmetRenderer;
    public SpriteRenderer? PrimaryWeaponRenderer;
    public SpriteRenderer? SecondaryWeaponRenderer;
    public SpriteRenderer? BeardRenderer;
    public SpriteRenderer? CapeRenderer;
    public SpriteRenderer? BackRenderer;
    public SpriteRenderer? MakeupRenderer;
    public SpriteRenderer? MaskRenderer;
    public SpriteRenderer? EarringsRenderer;
    public List<SpriteRenderer> BodyRenderers = new();
    public List<SpriteRenderer> EarsRenderers = new();

    /// <summary>The armour layer; it also draws the underwear.</summary>
    public List<SpriteRenderer> ArmorRenderers = new();

    public List<SpriteRenderer> ShieldRenderers = new();

    public WeaponType WeaponType;
    public bool HideEars;
    public bool CropHair;

    /// <summary>Redraws the view from its picture fields.</summary>
    public abstract void Initialize();

    /// <summary>Takes off every piece of equipment (the look stays).</summary>
    public virtual void ResetEquipment()
    {
        Helmet = null;
        PrimaryWeapon = null;
        SecondaryWeapon = null;
        Cape = null;
        Back = null;
        Shield = new List<Sprite>();
        Armor = new List<Sprite>();
        CompositeWeapon = new List<Sprite>();
        Makeup = null;
        Mask = null;
        Earrings = null;
        WeaponType = WeaponType.Melee1H;
        HideEars = false;
        CropHair = false;
        Initialize();
    }

    /// <summary>Lets the view's animation follow a new weapon type; the four-view root drives the animator.</summary>
    public virtual void UpdateAnimation()
    {
    }

    public abstract string ToJson();

    public abstract void LoadFromJson(string serialized, bool silent);

    /// <summary>The picture of <paramref name="sprites"/> that a renderer's mapping names, or null.</summary>
    public static Sprite? Pick(SpriteRenderer? renderer, IReadOnlyList<Sprite>? sprites)
    {
        if (renderer == null) return null;
        var mapping = renderer.SceneObject.GetComponent<SpriteMapping>();
        return mapping?.Pick(sprites);
    }

    /// <summary>Keeps the mapped hair and cropped-hair pictures of a hair entry's sprites.</summary>
    public void SetHairFrom(IReadOnlyList<Sprite>? sprites)
    {
        var mapping = HairRenderer?.SceneObject.GetComponent<SpriteMapping>();
        if (mapping == null || sprites == null)
        {
            Hair = HairCropped = null;
            return;
        }

        Hair = mapping.Pick(sprites);
        // A style with nothing below a hat brim has no cropped picture: under such a hat it shows nothing.
        HairCropped = SpriteMapping.Pick(sprites, mapping.SpriteName + "Cropped", Array.Empty<string>());
    }

    /// <summary>
    /// Changes the default face (expression 0, created when the view has none yet). The face is replaced by an edited
    /// copy, never changed in place, because a view copied from a template starts out sharing the template's faces.
    /// </summary>
    public void EditDefaultExpression(Action<Expression> edit)
    {
        var old = Expressions.Count > 0 ? Expressions[0] : null;
        var face = new Expression { Name = "Default", Eyebrows = old?.Eyebrows, Eyes = old?.Eyes, Mouth = old?.Mouth };
        edit(face);
        if (Expressions.Count == 0) Expressions.Add(face);
        else Expressions[0] = face;
    }
}
