using System.Numerics;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Inventory;
using Tollivar.Play.Tests.World;

namespace Tollivar.Play.Tests;

/// <summary>
/// One scripted run of the real window, shared by the play tests: the window system allows one host per process.
/// It shows the boot scene at several window sizes, then a probe scene where a button is pressed and released
/// with scripted pointer input, then a screen of every widget driven by scripted pointer and keys, then the
/// trading and inventory views clicked through, then the game's own screens and scenes
/// (<see cref="ScreenFlowScript"/>), then the world map and the reward screen (<see cref="WorldScenario"/>). The tests read what was captured and counted.
/// </summary>
public sealed class WindowSession
{
    public const string ProbeScene = "PlayButtonProbe";
    public static readonly (int Width, int Height)[] BootSizes = { (1280, 720), (960, 540), (720, 720), (1280, 600) };
    public static readonly Color PressedTint = new(0.5f, 0.5f, 0.5f);
    public static readonly Color ClipGreen = new(0.2f, 0.8f, 0.3f);

    private static readonly Lazy<WindowSession> Shared = new(() => new WindowSession());

    private WindowSession()
    {
        if (!Display.Present) return;
        Inventory.Prepare();
        EngineLoop.Reset();
        Log.Reset();
        Screen.Reset();
        Log.MessageReceived += (text, stack, type) =>
        {
            if (type >= LogType.Error) Errors.Add(text + "\n" + stack);
        };
        SceneManager.Reset();
        // The game's scenes load and save a profile: they get a data folder of their own, never the player's.
        _dataFolder = Directory.CreateTempSubdirectory("tollivar-play-").FullName;
        AppPaths.Override(_dataFolder);
        BootScene.Register();
        SceneManager.Register(ProbeScene, BuildProbe);
        Widgets.Register();
        Inventory.Register();
        var script = Script().GetEnumerator();
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            FirstScene = BootScene.Name,
            TimeLimitSeconds = 210,
            ReadDevices = false,
            OpenAudio = false,
            PerFrame = h =>
            {
                _host = h;
                if (!script.MoveNext()) h.Exit();
            },
        }))
        {
            host.Run();
        }

        _host = null;
        InventoryScenario.Cleanup();
        Assets.Quorvale.Scripts.Interface.ScreenFramework.Reset();
        AppPaths.Reset();
        try
        {
            Directory.Delete(_dataFolder, true);
        }
        catch (IOException)
        {
        }

        Log.Reset();
        EngineLoop.Reset();
        Screen.Reset();
        TextMeasurer.Reset();
        UiEventSystem.Reset();
        TextSprites.Reset();
    }

    public static WindowSession Instance => Shared.Value;

    /// <summary>The trading and inventory views driven by the pointer, run after the widget screen.</summary>
    public InventoryScenario Inventory { get; } = new();

    /// <summary>What the game's screens did in the window; null without a display.</summary>
    public ScreenFlowScript? Screens { get; private set; }

    /// <summary>The hero roster and the settings screen, run after the screen flow; null without a display.</summary>
    public RosterScenario? Roster { get; private set; }

    /// <summary>The world map and the reward screen, played after the battle; null without a display.</summary>
    public WorldScenario? World { get; private set; }

    public List<Texture> BootFrames { get; } = new();

    public bool BootStayedActive { get; private set; } = true;

    public Texture? PressedFrame { get; private set; }

    public int ClicksWhilePressed { get; private set; } = -1;

    public int ClicksAfterRelease { get; private set; } = -1;

    public List<string> Errors { get; } = new();

    /// <summary>The widget screen's run: values after the scripted input, and its capture.</summary>
    public WidgetScene Widgets { get; } = new();

    /// <summary>The first forest fought by scripted presses, and its captures.</summary>
    public BattlePlay Battle { get; } = new();

    /// <summary>Bytes allocated on the loop's thread over <see cref="SteadyFrames"/> frames of the still boot scene.</summary>
    public long SteadyBytes { get; private set; }

    public int SteadyFrames { get; private set; }

    /// <summary>Widths the host's font measured at 32 pixels, by text.</summary>
    public Dictionary<string, float> Widths { get; } = new();

    /// <summary>How often components heard OnApplicationQuit when the window closed.</summary>
    public int QuitCalls { get; private set; }

    private sealed class QuitProbe : Component
    {
        public WindowSession Session = null!;

        protected override void OnApplicationQuit() => Session.QuitCalls++;
    }

    private readonly string _dataFolder = "";
    private DesktopHost? _host;
    private Button? _button;
    private int _clicks;

    /// <summary>One step per frame; each yield lets the engine run a frame.</summary>
    private IEnumerable<int> Script()
    {
        // Warm up for two seconds so the loop, fonts and textures are settled.
        while (_host!.ElapsedSeconds < 1.5) yield return 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var frames = _host.FramesDrawn;
        while (_host.ElapsedSeconds < 2) yield return 0;
        SteadyFrames = _host.FramesDrawn - frames;
        SteadyBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var fonts = _host.Fonts;
        foreach (var piece in new[] { "Gold", " ", "12", "Золото" })
        {
            Widths[piece] = fonts.MeasureWidth(piece, 32, false);
        }

        Widths["Gold 12"] = fonts.MeasureWidth("Gold 12", 32, false);
        Widths["LineHeight"] = fonts.LineHeight(32);
        for (var i = 0; i < BootSizes.Length; i++)
        {
            if (i > 0) _host.Resize(BootSizes[i].Width, BootSizes[i].Height);
            for (var f = 0; f < 5; f++) yield return 0;
            BootFrames.Add(_host.CaptureFrame());
            BootStayedActive &= SceneManager.ActiveSceneName == BootScene.Name;
        }

        _host.Resize(1280, 720);
        SceneManager.Load(ProbeScene);
        for (var f = 0; f < 3; f++) yield return 0;
        Input.SetPointer(new Vector2(640f, 360f));
        for (var f = 0; f < 2; f++) yield return 0;
        Input.SetKey(Key.Mouse0, true);
        for (var f = 0; f < 3; f++) yield return 0;
        PressedFrame = _host.CaptureFrame();
        ClicksWhilePressed = _clicks;
        Input.SetKey(Key.Mouse0, false);
        for (var f = 0; f < 3; f++) yield return 0;
        ClicksAfterRelease = _clicks;
        foreach (var step in Widgets.Drive(_host)) yield return step;
        foreach (var step in Inventory.Run(_host)) yield return step;

        Screens = new ScreenFlowScript(_host);
        foreach (var step in Screens.Run()) yield return step;
        // The roster runs on the main scene the screen flow ends on; the battle scenario leaves the window in a battle.
        Roster = new RosterScenario();
        foreach (var step in Roster.Run(_host)) yield return step;
        foreach (var step in Battle.Drive(_host)) yield return step;
        World = new WorldScenario();
        foreach (var step in World.Run(_host)) yield return step;
    }

    private void BuildProbe()
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.AddComponent<Camera>().BackgroundColor = BootScene.Wood;
        // Kept across the widget screen and the game's scenes that follow, so it is still there when the window closes.
        var quit = new SceneObject("Quit Probe") { KeepOnLoad = true };
        quit.AddComponent(new QuitProbe { Session = this });

        // World sprites under the UI: an arrow pointing right (red tip, dark tail), plain, mirrored and turned.
        var arrow = new Texture(40, 20, name: "Arrow");
        for (var y = 0; y < 20; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                var inside = x < 25 ? y is >= 7 and < 13 : Math.Abs(y - 9.5f) < (40 - x) * 0.66f;
                var c = x >= 25 ? new Color32(220, 40, 30) : new Color32(40, 30, 20);
                arrow.SetPixel(x, y, inside ? c : new Color32(0, 0, 0, 0));
            }
        }

        var sprite = Sprite.Create(arrow, pixelsPerUnit: 20f);
        var placements = new[] { (-6f, 3f, 0f, false, false), (0f, 3f, 0f, true, false), (6f, 3f, 90f, false, false) };
        foreach (var (x, y, angle, flipX, flipY) in placements)
        {
            var o = new SceneObject("Arrow");
            o.Transform.Position = new Vector3(x, y, 0f);
            o.Transform.LocalEulerZ = angle;
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.FlipX = flipX;
            r.FlipY = flipY;
        }

        var canvas = Canvas.Create("Canvas");
        var rt = RectTransform.Create("Button", canvas.SceneObject);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 160f));
        rt.SceneObject.AddComponent<Image>();
        _button = rt.SceneObject.AddComponent<Button>();
        _button.PressedColor = PressedTint;
        _button.OnClick.AddListener(() => _clicks++);

        // A window 200 units wide over a green strip 600 wide: only the window's part may show.
        var window = RectTransform.Create("ClipWindow", canvas.SceneObject);
        window.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 380f), new Vector2(200f, 60f));
        window.SceneObject.AddComponent<RectClip>();
        var strip = RectTransform.Create("Strip", window.SceneObject);
        strip.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 40f));
        strip.SceneObject.AddComponent<Image>().Color = ClipGreen;

        // A rich-text line with Cyrillic below the button, for the screenshot reader.
        var label = RectTransform.Create("Label", canvas.SceneObject);
        label.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, -220f), new Vector2(1400f, 200f));
        var text = label.SceneObject.AddComponent<Text>();
        text.FontSize = 56f;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = new Color(0.95f, 0.9f, 0.8f);
        text.Value = "<color=yellow>12</color> золота, <b>bold</b> <size=30>small</size> <color=#FF000080>half red</color> <color=nope>kept</color>";
    }
}
