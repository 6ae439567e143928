using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>The first scene of the build: the title on a parchment panel over wood while the game gets ready.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public const string Title = "Tollivar";

    public const string LoadingText = "Loading…";

    /// <summary>The wood behind the panel; the play test compares captured pixels against it.</summary>
    public static readonly Color Wood = new(0.42f, 0.29f, 0.2f);

    private static readonly Color Parchment = new(0.94f, 0.89f, 0.78f);
    private static readonly Color Rim = new(0.55f, 0.4f, 0.27f);
    private static readonly Color Ink = new(0.23f, 0.16f, 0.11f);

    private static string? _next;

    /// <summary>Registers the boot scene; with <paramref name="next"/> it hands over to that scene once the sounds are made.</summary>
    public static void Register(string? next = null)
    {
        _next = next;
        SceneManager.Register(Name, Build);
    }

    private static void Build()
    {
        if (_next != null) new SceneObject("BootLoader").AddComponent<BootLoader>().Next = _next;

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Wood;

        var canvas = Canvas.Create("Canvas");
        var root = canvas.SceneObject;

        var backdrop = RectTransform.Create("Backdrop", root);
        backdrop.Stretch();
        backdrop.SceneObject.AddComponent<Image>().Color = Wood;

        var panel = RectTransform.Create("Panel", root);
        panel.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 420f));
        var panelImage = panel.SceneObject.AddComponent<Image>();
        panelImage.Sprite = PanelSprite();
        panelImage.Type = ImageType.Sliced;

        var title = RectTransform.Create("Title", panel.SceneObject);
        title.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(800f, 190f));
        var titleText = title.SceneObject.AddComponent<Text>();
        titleText.Value = Title;
        titleText.FontSize = 150f;
        titleText.Bold = true;
        titleText.Color = Ink;
        titleText.Alignment = TextAlignment.MiddleCenter;
        titleText.Wrap = false;

        var loading = RectTransform.Create("Loading", panel.SceneObject);
        loading.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(800f, 80f));
        var loadingText = loading.SceneObject.AddComponent<Text>();
        loadingText.Value = LoadingText;
        loadingText.FontSize = 52f;
        loadingText.Color = Ink with { A = 0.8f };
        loadingText.Alignment = TextAlignment.MiddleCenter;
        loadingText.Wrap = false;
    }

    /// <summary>A rounded parchment square with a darker rim, sliced so the rim keeps its width at any size.</summary>
    private static Sprite PanelSprite()
    {
        const int size = 48;
        const float radius = 18f;
        const float rim = 5f;
        var texture = new Texture(size, size, name: "BootPanel");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance inside the rounded square, negative outside; one pixel of smoothing on each edge.
                var px = Math.Abs(x + 0.5f - size / 2f) - (size / 2f - radius);
                var py = Math.Abs(y + 0.5f - size / 2f) - (size / 2f - radius);
                var outside = MathF.Sqrt(MathF.Max(px, 0) * MathF.Max(px, 0) + MathF.Max(py, 0) * MathF.Max(py, 0)) + MathF.Min(MathF.Max(px, py), 0);
                var inside = radius - outside;
                var alpha = Math.Clamp(inside, 0f, 1f);
                var c = Color.Lerp(Rim, Parchment, Math.Clamp(inside - rim, 0f, 1f));
                texture.SetPixel(x, y, (c with { A = alpha }).ToColor32());
            }
        }

        texture.MarkChanged();
        const float border = 22f;
        return new Sprite(texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, "BootPanel", new Vector4(border, border, border, border));
    }
}
