using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>
/// The look of a character, by part names of its sprite collection and four colours. Stored as JSON text by the
/// hero record: one object, keys in field order, each colour an object with the integer keys r, g, b, a.
/// </summary>
public class CharacterAppearance
{
    public string Hair = "BuzzCut";
    public string Ears = "Human";
    public string Eyebrows = "Default";
    public string Eyes = "Boy";
    public string Mouth = "Default";
    public string Body = "HumanPants";
    public string Underwear = "MaleUnderwear";
    public KitColor HairColor = new(150, 50, 0);
    public KitColor EyesColor = new(0, 200, 255);
    public KitColor BodyColor = new(255, 200, 120);
    public KitColor UnderwearColor = new(120, 100, 80);

    private static readonly CharacterAppearance Defaults = new();

    public string ToJson() => JsonFields.ToJson(this);

    /// <summary>Reads an appearance; malformed text throws <see cref="System.Text.Json.JsonException"/>.</summary>
    public static CharacterAppearance FromJson(string json) => JsonFields.FromJson<CharacterAppearance>(json) ?? new CharacterAppearance();

    /// <summary>Applies the look to every view (a missing part is reported once, not once per view).</summary>
    public void Setup(Character4D character)
    {
        for (var i = 0; i < character.Parts.Count; i++) Setup(character.Parts[i], true, i == 0);
        character.BodyColor = BodyColor;
    }

    /// <summary>
    /// Applies the parts and colours to one view. A name that matches no entry of the view's collection (an old or
    /// hand-edited save) is drawn with that part's default and logged as a warning; an empty name means no picture.
    /// </summary>
    public void Setup(CharacterBase view, bool initialize) => Setup(view, initialize, true);

    private void Setup(CharacterBase view, bool initialize, bool warn)
    {
        SpriteGroupEntry? Find(SpriteCollection c, string list, string name) => CharacterAppearance.Find(c, list, name, warn);
        var collection = view.SpriteCollection ?? throw new InvalidOperationException($"Character view '{view.Name}' has no sprite collection.");
        view.SetHairFrom(Find(collection, "Hair", Hair)?.Sprites);
        if (view.HairRenderer != null) view.HairRenderer.Color = HairColor;
        view.Ears = Find(collection, "Ears", Ears)?.Sprites.ToList() ?? new List<Sprite>();
        if (view.Expressions.Count > 0)
        {
            view.Expressions[0] = new Expression
            {
                Name = "Default",
                Eyebrows = CharacterBase.Pick(view.EyebrowsRenderer, Find(collection, "Eyebrows", Eyebrows)?.Sprites),
                Eyes = CharacterBase.Pick(view.EyesRenderer, Find(collection, "Eyes", Eyes)?.Sprites),
                Mouth = CharacterBase.Pick(view.MouthRenderer, Find(collection, "Mouth", Mouth)?.Sprites),
            };
        }

        if (view.EyesRenderer != null) view.EyesRenderer.Color = EyesColor;
        foreach (var r in view.BodyRenderers) r.Color = BodyColor;
        foreach (var r in view.EarsRenderers) r.Color = BodyColor;
        view.Body = Find(collection, "Body", Body)?.Sprites.ToList() ?? new List<Sprite>();
        if (initialize) view.Initialize();
    }

    /// <summary>A new look whose every part exists in <paramref name="collection"/>: the defaults, or each list's first entry.</summary>
    public static CharacterAppearance DefaultFor(SpriteCollection collection)
    {
        string Name(string list) => DefaultEntry(collection, list)?.Name ?? "";
        return new CharacterAppearance
        {
            Hair = Name("Hair"),
            Ears = Name("Ears"),
            Eyebrows = Name("Eyebrows"),
            Eyes = Name("Eyes"),
            Mouth = Name("Mouth"),
            Body = Name("Body"),
            Underwear = Name("Underwear"),
        };
    }

    /// <summary>The single entry of that name; else the part's default entry, with a warning; null for an empty name.</summary>
    public static SpriteGroupEntry? Find(SpriteCollection collection, string list, string name, bool warn = true)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var matches = collection.FindByName(list, name);
        if (matches.Count == 1) return matches[0];
        var fallback = DefaultEntry(collection, list);
        var why = matches.Count == 0 ? "no" : "more than one";
        if (warn) Log.Warning($"Appearance: {why} {list} entry '{name}' in '{collection.Id}'; drawing {(fallback == null ? "none" : "'" + fallback.Name + "'")} instead.");
        return fallback;
    }

    /// <summary>The entry named as a new appearance names that part, else the list's first entry.</summary>
    public static SpriteGroupEntry? DefaultEntry(SpriteCollection collection, string list)
    {
        var name = list switch
        {
            "Hair" => Defaults.Hair,
            "Ears" => Defaults.Ears,
            "Eyebrows" => Defaults.Eyebrows,
            "Eyes" => Defaults.Eyes,
            "Mouth" => Defaults.Mouth,
            "Body" => Defaults.Body,
            "Underwear" => Defaults.Underwear,
            _ => null,
        };
        var entries = collection.List(list);
        var named = name == null ? null : entries.FirstOrDefault(e => e.Name == name);
        return named ?? entries.FirstOrDefault();
    }
}
