using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Corvatch.Common;

/// <summary>
/// A character drawn in four views (front, back, left, right) of one figure. The part setters pass a picture list
/// to every view, which keeps the picture its renderer's mapping names; <see cref="Initialize"/> then redraws them.
/// </summary>
public abstract class Character4DBase : Component
{
    public CharacterBase Front = null!;
    public CharacterBase Back = null!;
    public CharacterBase Left = null!;
    public CharacterBase Right = null!;

    /// <summary>The views in the order Front, Back, Left, Right.</summary>
    public List<CharacterBase> Parts = new();

    /// <summary>One shadow per view, in the order of <see cref="Parts"/>.</summary>
    public List<SceneObject> Shadows = new();

    public Animator Animator = null!;

    private KitColor _bodyColor = new(255, 200, 120);

    /// <summary>The skin colour of every body and ear renderer of every view.</summary>
    public KitColor BodyColor
    {
        get => _bodyColor;
        set
        {
            _bodyColor = value;
            foreach (var view in Parts)
            {
                foreach (var r in view.BodyRenderers) r.Color = value;
                foreach (var r in view.EarsRenderers) r.Color = value;
            }
        }
    }

    public List<Sprite> Body { set => ForEach(v => v.Body = value.ToList()); }

    public List<Sprite> Hair { set => ForEach(v => v.SetHairFrom(value)); }

    public List<Sprite> Beard { set => ForEach(v => v.Beard = CharacterBase.Pick(v.BeardRenderer, value)); }

    public List<Sprite> Cape { set => ForEach(v => v.Cape = CharacterBase.Pick(v.CapeRenderer, value)); }

    /// <summary>What the views carry on their backs (the view field <c>Back</c> is the back view itself).</summary>
    public List<Sprite> Backpack { set => ForEach(v => v.Back = CharacterBase.Pick(v.BackRenderer, value)); }

    public List<Sprite> Ears { set => ForEach(v => v.Ears = value.ToList()); }

    public List<Sprite> Eyebrows { set => ForEach(v => v.EditDefaultExpression(f => f.Eyebrows = CharacterBase.Pick(v.EyebrowsRenderer, value))); }

    public List<Sprite> Eyes { set => ForEach(v => v.EditDefaultExpression(f => f.Eyes = CharacterBase.Pick(v.EyesRenderer, value))); }

    public List<Sprite> Mouth { set => ForEach(v => v.EditDefaultExpression(f => f.Mouth = CharacterBase.Pick(v.MouthRenderer, value))); }

    public List<Sprite> Helmet { set => ForEach(v => v.Helmet = CharacterBase.Pick(v.HelmetRenderer, value)); }

    public List<Sprite> Armor { set => ForEach(v => v.Armor = value.ToList()); }

    public Sprite? PrimaryWeapon { set => ForEach(v => v.PrimaryWeapon = value); }

    public Sprite? SecondaryWeapon { set => ForEach(v => v.SecondaryWeapon = value); }

    public List<Sprite> Shield { set => ForEach(v => v.Shield = value.ToList()); }

    public List<Sprite> CompositeWeapon { set => ForEach(v => v.CompositeWeapon = value.ToList()); }

    public List<Sprite> Makeup { set => ForEach(v => v.Makeup = CharacterBase.Pick(v.MakeupRenderer, value)); }

    public List<Sprite> Mask { set => ForEach(v => v.Mask = CharacterBase.Pick(v.MaskRenderer, value)); }

    public List<Sprite> Earrings { set => ForEach(v => v.Earrings = CharacterBase.Pick(v.EarringsRenderer, value)); }

    /// <summary>
    /// Read from the view on show (the battle dresses only the view it shows), or the first view when all four are;
    /// set on every view.
    /// </summary>
    public WeaponType WeaponType
    {
        get => ShownView()?.WeaponType ?? WeaponType.Melee1H;
        set => ForEach(v => v.WeaponType = value);
    }

    public virtual void Initialize()
    {
        foreach (var view in Parts) view.Initialize();
    }

    /// <summary>Takes over another character's look and equipment, view by view.</summary>
    public virtual void CopyFrom(Character4DBase other)
    {
        for (var i = 0; i < Parts.Count && i < other.Parts.Count; i++)
        {
            Parts[i].LoadFromJson(other.Parts[i].ToJson(), true);
        }

        BodyColor = other.BodyColor;
    }

    public abstract string ToJson();

    public abstract void LoadFromJson(string json, bool silent);

    /// <summary>The only view on show, else the first view; null without views.</summary>
    public CharacterBase? ShownView()
    {
        CharacterBase? shown = null;
        foreach (var view in Parts)
        {
            if (!view.SceneObject.ActiveSelf) continue;
            if (shown != null) return Parts[0];
            shown = view;
        }

        return shown ?? (Parts.Count > 0 ? Parts[0] : null);
    }

    protected void ForEach(Action<CharacterBase> action)
    {
        foreach (var view in Parts) action(view);
    }
}
