/*
 * Turns a character view into plain names, numbers and colours, and dresses a view again from
 * them. Capture traces the pictures on the view back to collection entries and stores their full
 * names, while Apply looks those names up in the collection of the view being dressed and assigns
 * the sprites found. Parse stands before Apply when the save arrives as text, and its result must
 * be checked for null if it was called silently. Apply resolves names through two helpers that
 * differ when an entry is gone: Look substitutes the list's default, Gear leaves the part off. An
 * empty name means "nothing worn" to both, and neither warns about it.
 */
using System.Text.Json;
using Corvatch.Common;
using Corvatch.Common.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// Reads a view into a <see cref="CharacterSave"/> and back. Pictures are traced to their entries through the
/// view's collection; a saved name that no entry has any more is drawn with the part's default (equipment: none)
/// and logged as a warning, so an old save never stops a character from being drawn.
/// </summary>
public static class CharacterSaveForm
{
    /// <summary>
    /// Gear searches these lists from left to right and the first match wins, so their order
    /// matters if a full name occurs in more than one list. A weapon from a list not named here is
    /// not found on loading and is drawn as none.
    /// </summary>
    private static readonly string[] PrimaryLists = { "MeleeWeapon1H", "MeleeWeapon2H", "Firearm1H", "Supplies" };
    private static readonly string[] SecondaryLists = { "MeleeWeapon1H", "Firearm1H", "Supplies" };
    private static readonly string[] CompositeLists = { "Bow", "Crossbow" };

    /// <summary>
    /// Only reads the view. It throws when the view has no collection, because pictures could not
    /// be traced to names without one.
    /// </summary>
    public static CharacterSave Capture(CharacterBase view)
    {
        var c = view.SpriteCollection ?? throw new InvalidOperationException($"Character view '{view.Name}' has no sprite collection.");
        // A picture that is null or has no entry in the collection is saved as "", so it comes
        // back as nothing worn.
        string Of(Sprite? s) => c.FindEntryOf(s)?.FullName ?? "";
        // The first sprite stands for the whole list: Apply restores the full set from that
        // sprite's entry, so a list mixed from several entries is saved as the first one's entry.
        string OfList(List<Sprite> list) => list.Count == 0 ? "" : Of(list[0]);
        // The face is read from the first expression, which CharacterBuilder makes "Default",
        // rather than from the one on show; the shown expression is saved separately by name.
        var face = view.Expressions.Count > 0 ? view.Expressions[0] : null;
        var save = new CharacterSave
        {
            Collection = c.Id,
            Body = OfList(view.Body),
            Ears = OfList(view.Ears),
            Hair = Of(view.Hair),
            Beard = Of(view.Beard),
            Eyebrows = Of(face?.Eyebrows),
            Eyes = Of(face?.Eyes),
            Mouth = Of(face?.Mouth),
            Armor = OfList(view.Armor),
            Helmet = Of(view.Helmet),
            PrimaryWeapon = Of(view.PrimaryWeapon),
            SecondaryWeapon = Of(view.SecondaryWeapon),
            Shield = OfList(view.Shield),
            CompositeWeapon = OfList(view.CompositeWeapon),
            Cape = Of(view.Cape),
            Back = Of(view.Back),
            Makeup = Of(view.Makeup),
            Mask = Of(view.Mask),
            Earrings = Of(view.Earrings),
            WeaponType = (int)view.WeaponType,
            HideEars = view.HideEars,
            CropHair = view.CropHair,
            Expression = view.Expression,
        };
        // Where the view has no such renderer, the colour keeps the initial value set in
        // CharacterSave.
        if (view.BodyRenderers.Count > 0) save.BodyColor = KitColor.FromColor(view.BodyRenderers[0].Color);
        if (view.HairRenderer != null) save.HairColor = KitColor.FromColor(view.HairRenderer.Color);
        if (view.EyesRenderer != null) save.EyesColor = KitColor.FromColor(view.EyesRenderer.Color);
        if (view is Character character)
        {
            save.Underwear = OfList(character.Underwear);
            save.UnderwearColor = character.UnderwearColor;
        }

        return save;
    }

    /// <summary>
    /// Reads saved text. Malformed text throws <see cref="InvalidDataException"/>, or with <paramref name="silent"/>
    /// is logged as a warning and gives null, leaving the character as it was.
    /// </summary>
    public static CharacterSave? Parse(string json, bool silent)
    {
        CharacterSave? save;
        try
        {
            save = JsonFields.FromJson<CharacterSave>(json);
        }
        catch (JsonException e)
        {
            if (!silent) throw new InvalidDataException("The saved character is unreadable: " + e.Message, e);
            Log.Warning("The saved character is unreadable and was not loaded: " + e.Message);
            return null;
        }

        // Text can parse without an error and still yield no object, so this case needs its own
        // check beside the exception.
        if (save == null)
        {
            if (!silent) throw new InvalidDataException("The saved character is empty.");
            Log.Warning("The saved character is empty and was not loaded.");
            return null;
        }

        // A newer version only warns; the save is still returned and applied.
        if (save.Version > CharacterSave.CurrentVersion) Log.Warning($"The saved character has the newer form {save.Version}; reading what this version knows.");
        return save;
    }

    /// <summary>Dresses one view; <paramref name="warn"/> false keeps it quiet (the other views of one character).</summary>
    public static void Apply(CharacterSave save, CharacterBase view, bool warn = true)
    {
        var c = view.SpriteCollection ?? throw new InvalidOperationException($"Character view '{view.Name}' has no sprite collection.");
        // A different collection is no obstacle: names are looked up in the view's own collection,
        // and those it lacks go through the fallbacks.
        if (warn && save.Collection.Length > 0 && save.Collection != c.Id) Log.Warning($"A character saved with the collection '{save.Collection}' is drawn with '{c.Id}'.");

        // ToList gives the view its own list, so later changes to it do not reach the entry's
        // sprites.
        view.Body = Look(warn, c, "Body", save.Body)?.Sprites.ToList() ?? new List<Sprite>();
        view.Ears = Look(warn, c, "Ears", save.Ears)?.Sprites.ToList() ?? new List<Sprite>();
        view.SetHairFrom(Look(warn, c, "Hair", save.Hair)?.Sprites);
        view.Beard = CharacterBase.Pick(view.BeardRenderer, Gear(warn, c, save.Beard, "Beard")?.Sprites);
        var eyebrows = CharacterBase.Pick(view.EyebrowsRenderer, Look(warn, c, "Eyebrows", save.Eyebrows)?.Sprites);
        var eyes = CharacterBase.Pick(view.EyesRenderer, Look(warn, c, "Eyes", save.Eyes)?.Sprites);
        var mouth = CharacterBase.Pick(view.MouthRenderer, Look(warn, c, "Mouth", save.Mouth)?.Sprites);
        view.EditDefaultExpression(face =>
        {
            face.Eyebrows = eyebrows;
            face.Eyes = eyes;
            face.Mouth = mouth;
        });
        view.Armor = Gear(warn, c, save.Armor, "Armor")?.Sprites.ToList() ?? new List<Sprite>();
        // Helmets are looked up in the "Armor" list because they share it with suits; Pick then
        // chooses from the entry's sprites for the helmet renderer.
        view.Helmet = CharacterBase.Pick(view.HelmetRenderer, Gear(warn, c, save.Helmet, "Armor")?.Sprites);
        view.PrimaryWeapon = Held(Gear(warn, c, save.PrimaryWeapon, PrimaryLists));
        view.SecondaryWeapon = Held(Gear(warn, c, save.SecondaryWeapon, SecondaryLists));
        view.Shield = Gear(warn, c, save.Shield, "Shield")?.Sprites.ToList() ?? new List<Sprite>();
        view.CompositeWeapon = Gear(warn, c, save.CompositeWeapon, CompositeLists)?.Sprites.ToList() ?? new List<Sprite>();
        view.Cape = CharacterBase.Pick(view.CapeRenderer, Gear(warn, c, save.Cape, "Cape")?.Sprites);
        view.Back = CharacterBase.Pick(view.BackRenderer, Gear(warn, c, save.Back, "Back")?.Sprites);
        view.Makeup = CharacterBase.Pick(view.MakeupRenderer, Gear(warn, c, save.Makeup, "Makeup")?.Sprites);
        view.Mask = CharacterBase.Pick(view.MaskRenderer, Gear(warn, c, save.Mask, "Mask")?.Sprites);
        view.Earrings = CharacterBase.Pick(view.EarringsRenderer, Gear(warn, c, save.Earrings, "Earrings")?.Sprites);
        // A number that names no WeaponType becomes Melee1H instead of being cast to an undefined
        // value.
        view.WeaponType = Enum.IsDefined(typeof(WeaponType), save.WeaponType) ? (WeaponType)save.WeaponType : WeaponType.Melee1H;
        view.HideEars = save.HideEars;
        view.CropHair = save.CropHair;
        // The name must exist among this view's expressions, which are built from its collection;
        // otherwise "Default" is shown.
        view.Expression = view.Expressions.Any(e => e.Name == save.Expression) ? save.Expression : "Default";

        // Body and ears share one saved colour, so the skin matches across both.
        foreach (var r in view.BodyRenderers) r.Color = save.BodyColor;
        foreach (var r in view.EarsRenderers) r.Color = save.BodyColor;
        if (view.HairRenderer != null) view.HairRenderer.Color = save.HairColor;
        if (view.EyesRenderer != null) view.EyesRenderer.Color = save.EyesColor;
        if (view is Character character)
        {
            character.Underwear = Look(warn, c, "Underwear", save.Underwear)?.Sprites.ToList() ?? new List<Sprite>();
            character.UnderwearColor = save.UnderwearColor;
        }
    }

    /// <summary>The weapon picture a hand holds: the blade or the gun, else the entry's main picture.</summary>
    private static Sprite? Held(SpriteGroupEntry? entry) =>
        entry == null ? null : entry.FindSprite("Weapon") ?? entry.FindSprite("Firearm") ?? entry.Sprite;

    /// <summary>
    /// Takes the list before the name, while Gear takes the name first; both are strings, so
    /// swapped arguments would still compile.
    /// </summary>
    private static SpriteGroupEntry? Look(bool warn, SpriteCollection c, string list, string fullName)
    {
        if (fullName.Length == 0) return null;
        var entry = c.FindByFullName(list, fullName);
        if (entry != null) return entry;
        // The default may itself be null, in which case the caller gets nothing and the warning
        // says "none".
        var fallback = CharacterAppearance.DefaultEntry(c, list);
        if (warn) Log.Warning($"Saved character: no {list} entry '{fullName}' in '{c.Id}'; drawing {(fallback == null ? "none" : "'" + fallback.Name + "'")} instead.");
        return fallback;
    }

    private static SpriteGroupEntry? Gear(bool warn, SpriteCollection c, string fullName, params string[] lists)
    {
        if (fullName.Length == 0) return null;
        foreach (var list in lists)
        {
            var entry = c.FindByFullName(list, fullName);
            if (entry != null) return entry;
        }

        // Reached only after every list has failed. For a lost off-hand weapon the message names
        // "MeleeWeapon1H/Firearm1H/Supplies", and the null result leaves that hand empty.
        if (warn) Log.Warning($"Saved character: no {string.Join("/", lists)} entry '{fullName}' in '{c.Id}'; drawn without it.");
        return null;
    }
}
