using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Corvatch.Common;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// One view of a kit character with a renderer per rig slot. The left view is the right view mirrored (its root
/// has a negative x scale), so one set of poses animates both sides.
/// </summary>
public sealed class Character : CharacterBase
{
    public CharacterView View;

    /// <summary>The rig slot of each renderer of <see cref="PartRenderers"/>, in drawing order.</summary>
    public List<RigSlot> PartSlots = new();

    /// <summary>The renderers in drawing order (lists of components, so a copy of a template gets its own).</summary>
    public List<SpriteRenderer> PartRenderers = new();

    public List<SpriteMapping> PartMappings = new();

    public Transform AnchorBody = null!;
    public Transform AnchorSword = null!;
    public Transform AnchorBow = null!;
    public LayerManager LayerManager = null!;
    public List<Sprite> Underwear = new();
    public List<SpriteRenderer> UnderwearRenderers = new();

    private KitColor _underwearColor = new(120, 100, 80);

    public KitColor UnderwearColor
    {
        get => _underwearColor;
        set
        {
            _underwearColor = value;
            foreach (var r in UnderwearRenderers) r.Color = value;
        }
    }

    /// <summary>Each renderer with its slot and mapping, in drawing order.</summary>
    public IReadOnlyList<CharacterPart> PartsInOrder => PartRenderers.Select((r, i) => new CharacterPart(PartSlots[i], r, PartMappings[i])).ToList();

    /// <summary>The view whose pictures and joints this view uses: the right view for the mirrored left one.</summary>
    public CharacterView DrawnAs => View == CharacterView.Left ? CharacterView.Right : View;

    public override void Initialize()
    {
        var face = CurrentExpression();
        for (var i = 0; i < PartRenderers.Count; i++)
        {
            var mapping = PartMappings[i];
            var sprite = PartSlots[i].List switch
            {
                "Body" => mapping.Pick(Body),
                "Ears" => HideEars ? null : mapping.Pick(Ears),
                "Hair" => CropHair ? HairCropped : Hair,
                "Eyebrows" => face?.Eyebrows,
                "Eyes" => face?.Eyes,
                "Mouth" => face?.Mouth,
                "Underwear" => mapping.Pick(Underwear),
                "Armor" => mapping.Pick(Armor),
                "Helmet" => Helmet,
                "Shield" => mapping.Pick(Shield),
                "Weapon" => MainWeapon(),
                "SecondaryWeapon" => SecondaryWeapon,
                "Beard" => Beard,
                "Cape" => Cape,
                "Back" => Back,
                "Makeup" => Makeup,
                "Mask" => Mask,
                // Earrings hang from the ears: a hat that hides the ears hides them too.
                "Earrings" => HideEars ? null : Earrings,
                _ => null,
            };
            PartRenderers[i].Sprite = sprite;
        }

        HoldWeapons();
        UpdateAnimation();
    }

    /// <summary>Lets the character's state machine know the weapon this view now holds.</summary>
    public override void UpdateAnimation() => SceneObject.GetComponentInParent<AnimationManager>()?.SyncWeaponType();

    /// <summary>Shows the face of that name. Needs the three basic faces; a view without eyes (the back) ignores it.</summary>
    public void SetExpression(string expression)
    {
        if (Expressions.Count < 3) throw new InvalidOperationException("Character must have at least 3 basic expressions: Default, Angry and Dead.");
        if (EyesRenderer == null) return;
        var matches = Expressions.Where(e => e.Name == expression).ToList();
        if (matches.Count != 1) throw new InvalidOperationException($"Expression '{expression}' {(matches.Count == 0 ? "missed" : "is not unique")} in view '{Name}'.");
        var face = matches[0];
        Expression = face.Name;
        if (EyebrowsRenderer != null) EyebrowsRenderer.Sprite = face.Eyebrows;
        EyesRenderer.Sprite = face.Eyes;
        if (MouthRenderer != null) MouthRenderer.Sprite = face.Mouth;
    }

    /// <summary>A bow in this view alone: no shield, no melee weapons.</summary>
    public void EquipBow(List<Sprite> sprites)
    {
        Shield = new List<Sprite>();
        PrimaryWeapon = null;
        SecondaryWeapon = null;
        CompositeWeapon = sprites.ToList();
        WeaponType = WeaponType.Bow;
        Initialize();
    }

    public override string ToJson() => CharacterSaveForm.Capture(this).ToJson();

    public override void LoadFromJson(string serialized, bool silent)
    {
        var save = CharacterSaveForm.Parse(serialized, silent);
        if (save == null) return;
        CharacterSaveForm.Apply(save, this);
        Initialize();
    }

    private Expression? CurrentExpression()
    {
        foreach (var e in Expressions)
        {
            if (e.Name == Expression) return e;
        }

        return Expressions.Count > 0 ? Expressions[0] : null;
    }

    private Sprite? MainWeapon() => WeaponType switch
    {
        WeaponType.Bow => SpriteMapping.FindByName(CompositeWeapon, "Bow"),
        WeaponType.Crossbow => SpriteMapping.FindByName(CompositeWeapon, "Crossbow"),
        _ => PrimaryWeapon,
    };

    /// <summary>How each hand holds what it holds in this view: blades tilted, bows and guns upright or level.</summary>
    private void HoldWeapons()
    {
        var view = DrawnAs;
        if (PrimaryWeaponRenderer != null)
        {
            var ranged = WeaponType is WeaponType.Bow or WeaponType.Crossbow || IsFirearm(PrimaryWeaponRenderer.Sprite);
            Hold(PrimaryWeaponRenderer, view, ranged, false);
        }

        if (SecondaryWeaponRenderer != null) Hold(SecondaryWeaponRenderer, view, IsFirearm(SecondaryWeaponRenderer.Sprite), true);

        foreach (var shield in ShieldRenderers)
        {
            var side = CharacterRig.IsSide(view);
            shield.Transform.LocalPosition = side ? new Vector3(0.12f, -0.05f, 0) : Vector3.Zero;
            shield.Transform.LocalScale = new Vector3(side ? 0.55f : 1f, 1f, 1f);
        }
    }

    private static void Hold(SpriteRenderer renderer, CharacterView view, bool ranged, bool offHand)
    {
        if (ranged)
        {
            renderer.Transform.LocalEulerZ = 0;
            renderer.FlipX = view == CharacterView.Front;
            return;
        }

        var tilt = view switch { CharacterView.Right => -30f, CharacterView.Front => -20f, _ => 20f };
        renderer.Transform.LocalEulerZ = offHand ? -tilt : tilt;
        renderer.FlipX = false;
    }

    private static bool IsFirearm(Sprite? sprite) => sprite != null && SpriteMapping.IsNamed(sprite, "Firearm");
}
