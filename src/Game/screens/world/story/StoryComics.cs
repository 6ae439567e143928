using System.Collections;
using System.Globalization;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// "StoryComics": the intro for a new player. Pages light up one by one under their captions, which play on by
/// themselves and can be stepped through; then the pages fade, the logo comes up out of the smoke, the music fades
/// and the game goes on to the hero roster. Skip and the back key end it at once.
/// </summary>
public sealed class StoryComics : Component
{
    public const string SceneName = "StoryComics";

    public CanvasGroup CanvasGroup = null!;
    public List<Image> Pages = new();
    public List<Image> PageButtons = new();
    public Text Comment = null!;
    public Color Color = Color.White;
    public Image Logo = null!;
    public ParticleEmitter? Smoke;
    public AudioSource? AudioSource;
    public float AnimationTime = 1f;
    public AnimationCurve AnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float AutoplayInterval = 6f;

    /// <summary>Caption keys in playing order; the part after the first "." is the caption's page.</summary>
    public List<string> Comments = new();

    private int _index;
    private int _page;
    private bool _ending;
    private bool _completed;

    public static StoryComics? Instance { get; private set; }

    public int Index => _index;

    public int Page => _page;

    public bool Ending => _ending;

    public static void Reset() => Instance = null;

    /// <summary>The page a caption key belongs to: "Comics.2.1" is on page 2.</summary>
    public static int PageOf(string key) => int.Parse(key.Split('.')[1], NumberStyles.Integer, CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        Instance = this;
        Color = Color with { A = 0f };
        foreach (var page in Pages) page.Color = Color;
        foreach (var button in PageButtons)
        {
            button.Color = Color;
            button.RaycastTarget = false;
        }

        Comment.Color = Color;
    }

    protected override void Start() => StartRoutine(Opening());

    protected override void Update()
    {
        if (Input.BackPressed) Complete(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Bound to the next-caption control.</summary>
    public void ShowNextPage()
    {
        StopAllRoutines();
        StartRoutine(ShowNextPage(1));
    }

    /// <summary>Bound to the previous-caption control.</summary>
    public void ShowPrevPage()
    {
        StopAllRoutines();
        StartRoutine(ShowNextPage(-1));
    }

    public void Skip() => Complete(true);

    /// <summary>Straight on to "Main" with the hero roster, without the navigator's veil.</summary>
    public void Complete(bool skip)
    {
        if (_completed) return;
        _completed = true;
        BaseInterface.Event(SceneName, "Complete", "Skip", skip, BaseInterface.EventType.FirstLaunch);
        Navigator.OnStart = () => HeroSelect.Instance?.Open();
        SceneManager.Load(Navigator.MainScene);
    }

    /// <summary>The caption routine: shows caption <c>_index + direction</c>, lights its page, and plays on.</summary>
    public IEnumerator ShowNextPage(int direction)
    {
        var i = _index + direction;
        if (i < 0) yield break;
        _index = i;
        if (i >= Comments.Count)
        {
            StartEnding();
            yield break;
        }

        Comment.Value = LocalizationManager.Localize(Comments[i]);
        Fade(Comment, 1f, AnimationTime);
        var p = PageOf(Comments[i]);
        if (p < _page) Fade(Pages[_page], 0f, AnimationTime);
        else if (p > _page) Fade(Pages[_page], 0.5f, AnimationTime);
        Fade(Pages[p], 1f, AnimationTime);
        _page = p;

        yield return Wait.ForSeconds(AutoplayInterval - 1f);
        Fade(Comment, 0f, 1f);
        yield return Wait.ForSeconds(1f);
        StartRoutine(ShowNextPage(1));
    }

    /// <summary>The logo routine of the ending.</summary>
    public IEnumerator ShowLogo(float wait)
    {
        yield return Wait.ForSeconds(wait);
        Smoke?.Stop();
        Fade(Logo, 1f, 6f);
        Tween.Scale(Logo.Transform, 0.8f, 1f, 10f, true);
        yield return Wait.ForSeconds(4f);
        Fade(Logo, 0f, 4f);
        if (AudioSource != null) Tween.Volume(AudioSource, 0f, 4f);
        yield return Wait.ForSeconds(4f);
        Complete(false);
    }

    private IEnumerator Opening()
    {
        yield return Wait.ForSeconds(2f);
        StartRoutine(ShowNextPage(0));
        foreach (var button in PageButtons)
        {
            Tween.Alpha(button, 1f, 2f);
            button.RaycastTarget = true;
        }
    }

    private void StartEnding()
    {
        _ending = true;
        CanvasGroup.Interactable = false;
        CanvasGroup.BlocksRaycasts = false;
        Tween.Alpha(CanvasGroup, 0f, 4f).AnimationCurve = AnimationCurve;
        StartRoutine(ShowLogo(4f));
    }

    private void Fade(Graphic target, float to, float duration) => Tween.Alpha(target, to, duration).AnimationCurve = AnimationCurve;
}
