using System.Globalization;
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>A small paged help screen: a picture, its explanation and a page counter, leafed through in a ring.</summary>
public sealed class HeroGuide : BaseInterface
{
    public Image Image = null!;
    public Text Text = null!;
    public Text Page = null!;
    private Sprite[] _examples = Array.Empty<Sprite>();
    private Task<Sprite[]>? _painting;
    private Func<Sprite[]>? _fallback;

    /// <summary>One picture per page; pictures still being painted on a worker are waited for here, on first use.</summary>
    public Sprite[] ExampleImages
    {
        get
        {
            if (_painting != null) TakePainted();
            return _examples;
        }
        set
        {
            _painting = null;
            _examples = value;
        }
    }

    /// <summary>Text keys of the pages' explanations; their number is the number of pages.</summary>
    public string[] Texts = Array.Empty<string>();

    private int _page;

    public static HeroGuide? Instance { get; private set; }

    public int CurrentPage => _page;

    public static void ResetInstance() => Instance = null;

    /// <summary>The counter's text: pages counted from one.</summary>
    public static string Counter(int page, int pages) => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", page + 1, pages);

    /// <summary>
    /// Pictures a worker paints while the scene starts, so their painting never holds up the first frame; a painter
    /// that fails leaves the guide with <paramref name="fallback"/>'s plain pages.
    /// </summary>
    public void PaintLater(Task<Sprite[]> painting, Func<Sprite[]> fallback)
    {
        _painting = painting;
        _fallback = fallback;
    }

    private void TakePainted()
    {
        var painting = _painting!;
        _painting = null;
        try
        {
            _examples = painting.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error("The guide's pictures could not be painted: " + e.Message);
            _examples = _fallback?.Invoke() ?? Array.Empty<Sprite>();
        }
    }

    public void ShowPage(int page)
    {
        _page = page;
        Image.Sprite = ExampleImages[page];
        Text.Value = LocalizationManager.Localize(Texts[page]);
        Page.Value = Counter(page, Texts.Length);
    }

    public void PrevPage() => ShowPage(LookSteps.Step(_page, -1, Texts.Length));

    public void NextPage() => ShowPage(LookSteps.Step(_page, 1, Texts.Length));

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    protected override void OnOpen() => ShowPage(0);
}
