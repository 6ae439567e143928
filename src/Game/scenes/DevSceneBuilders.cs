using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>The developer's test and demo scenes, wired as an editor would; only the developer switch starts them.</summary>
public static partial class DevSceneBuilders
{
    public static void Register()
    {
        SceneManager.Register(DevScenes.FxTest, BuildFxTest);
        SceneManager.Register(DevScenes.MonsterTest, BuildMonsterTest);
        SceneManager.Register(DevScenes.CharacterGenerator, BuildCharacterGenerator);
        SceneManager.Register(DevScenes.CryptoDemo, () => BuildDemo<Assets.Cassivel.Example>("CryptoDemo", (c, t) => c.Text = t));
        SceneManager.Register(DevScenes.ZipDemo, () => BuildDemo<Assets.Brevan.Example>("ZipDemo", (c, t) => c.Text = t));
    }

    /// <summary>A dark board over the window with one label that the demo fills when it starts.</summary>
    private static void BuildDemo<T>(string name, Action<T, Text> wire) where T : Component, new()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = ScreenKit.Wood;
        var canvas = Canvas.Create("Canvas");
        var board = RectTransform.Create("Board", canvas.SceneObject);
        board.Stretch();
        // Below the developer's buttons in the top left corner.
        board.SizeDelta = new Vector2(-60f, -130f);
        board.AnchoredPosition = new Vector2(0f, -35f);
        var image = board.SceneObject.AddComponent<Image>();
        image.Sprite = ScreenKit.BoardSprite;
        image.Type = ImageType.Sliced;
        var labelRt = RectTransform.Create("Report", board.SceneObject);
        labelRt.Stretch();
        labelRt.SizeDelta = new Vector2(-60f, -60f);
        var label = labelRt.SceneObject.AddComponent<Text>();
        label.FontSize = 24f;
        label.Color = ScreenKit.Light;
        label.Alignment = TextAlignment.UpperLeft;
        label.RichText = false;
        wire(new SceneObject(name).AddComponent<T>(), label);
    }
}
