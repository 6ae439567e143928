using System.Numerics;
using Corvatch.Common;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// The portrait head of a humanoid, layer by layer from the character kit's sprite collections: head, ears, hair,
/// eyes, eyebrows, mouth and the helmet it wears, tinted with its look's colours. Layer positions are in the
/// portrait's units, in which the head is <see cref="HeadWidth"/> wide; every picture is scaled alike to that.
/// </summary>
public sealed class CharacterAvatar : Component
{
    /// <summary>The head's width in the portrait's units: the ears' places (±1 across) sit at its edges.</summary>
    public float HeadWidth = 2f;

    private float _scale = 1f;

    public Image Head = null!;
    public Image Hair = null!;

    /// <summary>Index 0 the left ear, index 1 the right ear.</summary>
    public List<Image> Ears = new();

    public Image Eyes = null!;
    public Image Eyebrows = null!;
    public Image Mouth = null!;
    public Image Helmet = null!;

    public void Initialize(Humanoid humanoid)
    {
        var human = humanoid.Race == Race.Human;
        var collection = SpriteCollection.Instances[human ? SpriteCollection.Human : SpriteCollection.Goblin];
        var look = humanoid.Appearance;

        var ear = Entry(collection, "Ears", look.Ears).Sprites[1];
        var head = Entry(collection, "Body", look.Body).FindSprite("FrontHead") ?? throw Missing(collection, "Body", look.Body, "FrontHead");
        _scale = head.WorldSize.X > 0f ? HeadWidth / head.WorldSize.X : 1f;
        Show(Head, head);
        Head.Color = look.BodyColor;
        foreach (var e in Ears) e.Color = look.BodyColor;

        Hair.Color = look.HairColor;
        if (string.IsNullOrEmpty(look.Hair)) Hair.SceneObject.SetActive(false);
        else Show(Hair, Entry(collection, "Hair", look.Hair).Sprites[1]);

        Show(Eyes, Entry(collection, "Eyes", look.Eyes).Sprite);
        Eyes.Color = look.EyesColor;
        if (string.IsNullOrEmpty(look.Eyebrows)) Eyebrows.SceneObject.SetActive(false);
        else Show(Eyebrows, Entry(collection, "Eyebrows", look.Eyebrows).Sprite);
        Show(Mouth, Entry(collection, "Mouth", look.Mouth).Sprite);
        Place(Mouth, human ? new Vector2(0f, -0.1f) : new Vector2(0f, 0.25f));

        var helmet = humanoid.Equipped.SingleOrDefault(i => i.Params.Type == ItemType.Helmet);
        if (helmet != null)
        {
            var path = helmet.Params.Path.Replace("Helmet/", "Armor/", StringComparison.Ordinal).Replace(".Helmet", "", StringComparison.Ordinal);
            var armor = collection.Armor.SingleOrDefault(e => e.Path == path)
                        ?? throw new KeyNotFoundException($"Collection '{collection.Id}' has no armour entry of path '{path}' for the helmet {helmet.Id}.");
            Show(Helmet, armor.FindSprite("FrontHead") ?? throw Missing(collection, "Armor", armor.Name, "FrontHead"));
            var showEars = armor.Tags.Contains("ShowEars");
            foreach (var e in Ears)
            {
                ShowEar(e, ear);
                e.SceneObject.SetActive(showEars);
            }

            if (!armor.Tags.Contains("FullHair"))
            {
                var hair = collection.Hair.SingleOrDefault(e => e.Name == "Default")?.Sprites[1];
                Hair.Sprite = hair;
                if (hair != null) Size(Hair, hair);
                Hair.SceneObject.SetActive(hair != null);
            }
        }
        else
        {
            Helmet.SceneObject.SetActive(false);
            foreach (var e in Ears) ShowEar(e, ear);
        }

        if (Ears.Count == 2)
        {
            Place(Ears[0], human ? new Vector2(-1f, 0.5f) : new Vector2(-0.9f, 0.7f));
            Place(Ears[1], human ? new Vector2(1f, 0.5f) : new Vector2(0.9f, 0.7f));
        }
    }

    private static SpriteGroupEntry Entry(SpriteCollection collection, string list, string name)
    {
        var found = collection.FindByName(list, name);
        return found.Count == 1 ? found[0] : throw new KeyNotFoundException(
            $"Collection '{collection.Id}' has {(found.Count == 0 ? "no" : found.Count.ToString(System.Globalization.CultureInfo.InvariantCulture))} '{name}' in {list}.");
    }

    private static KeyNotFoundException Missing(SpriteCollection collection, string list, string name, string picture) =>
        new($"Collection '{collection.Id}': {list} '{name}' has no picture {picture}.");

    private void Show(Image layer, Sprite? sprite)
    {
        layer.Sprite = sprite;
        if (sprite != null) Size(layer, sprite);
        layer.SceneObject.SetActive(true);
    }

    // The ears' places are their middles: the figure rig's own ear pivot (at the head's joint) does not apply here.
    private void ShowEar(Image layer, Sprite sprite)
    {
        Show(layer, sprite);
        ((RectTransform)layer.Transform).Pivot = new Vector2(0.5f, 0.5f);
    }

    private void Size(Image layer, Sprite sprite)
    {
        var rt = (RectTransform)layer.Transform;
        rt.Pivot = sprite.Pivot;
        rt.SizeDelta = sprite.WorldSize * _scale;
    }

    private static void Place(Image layer, Vector2 position) => ((RectTransform)layer.Transform).AnchoredPosition = position;
}
