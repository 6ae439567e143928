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
    public Sprite[] ExampleImages = Array.Empty<Sprite>();

    /// <summary>Text keys of the pages' explanations; their number is the number of pages.</summary>
    public string[] Texts = Array.Empty<string>();

    private int _page;

    public static HeroGuide? Instance { get; private set; }

    public int CurrentPage => _page;

    public static void ResetInstance() => Instance = null;

    /// <summary>The counter's text: pages counted from one.</summary>
    public static string Counter(int page, int pages) => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", page + 1, pages);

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
