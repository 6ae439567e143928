/*
 * Fades a CanvasGroup over the window while a bar and a text report how far a wait has come. Show
 * raises the veil and blocks input, the SetProgress family updates it, and Hide fades it out and
 * lets input through again. The enumerator forms of Show add a one-second wait and do nothing
 * until a coroutine runs them.
 */
using System.Collections;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>A full-window veil with a bar and a message, for waits the player should see.</summary>
public sealed class Progress : Component
{
    public CanvasGroup CanvasGroup = null!;
    public Text Message = null!;
    public Image ProgressFill = null!;
    public Color ActiveColor = new(0.85f, 0.65f, 0.25f);
    public Color ReadyColor = new(0.45f, 0.75f, 0.35f);
    public float FadeDuration = 0.3f;
    public AnimationCurve FadeAnimationCurve = AnimationCurve.Linear();

    public bool Opened { get; private set; }

    public static Progress? Instance { get; private set; }

    public void Show(float progress, string? message)
    {
        Opened = true;
        CanvasGroup.BlocksRaycasts = true;
        SetProgress(progress);
        TweenUnscaled.Alpha(CanvasGroup, 1f, FadeDuration).AnimationCurve = FadeAnimationCurve;
        // Must follow SetProgress, which blanks the text.
        Message.Value = message == null ? "" : LocalizationManager.Localize(message);
    }

    public void Hide()
    {
        // A repeated Hide, or one before the first Show, starts no fade.
        if (!Opened) return;
        Opened = false;
        CanvasGroup.BlocksRaycasts = false;
        TweenUnscaled.Alpha(CanvasGroup, 0f, FadeDuration).AnimationCurve = FadeAnimationCurve;
    }

    public void SetProgress(float progress)
    {
        SetBar(progress);
        Message.Value = "";
    }

    /// <summary>
    /// Shows the text as given, while Show and SetLocalizedProgress take a localization key.
    /// </summary>
    public void SetProgress(float progress, string message)
    {
        SetBar(progress);
        Message.Value = message;
    }

    public void SetProgressLeaveMessage(float progress) => SetBar(progress);

    public void SetLocalizedProgress(float progress, string pattern, object?[] args)
    {
        SetBar(progress);
        Message.Value = LocalizationManager.Localize(pattern, args);
    }

    /// <summary>Shows the veil without a message and finishes a second later, for callers that wait on it.</summary>
    public IEnumerator Show(float progress)
    {
        Show(progress, null);
        yield return Wait.ForSeconds(1f);
    }

    public IEnumerator Show(float progress, string pattern, object?[] args)
    {
        Show(progress, null);
        // Set after Show, which has just emptied the message because it was passed null.
        Message.Value = LocalizationManager.Localize(pattern, args);
        yield return Wait.ForSeconds(1f);
    }

    public static void Reset() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // If a newer object has already taken Instance in its Awake, the old one must not clear
        // it.
        if (Instance == this) Instance = null;
    }

    private void SetBar(float progress)
    {
        ProgressFill.FillAmount = progress;
        // At 0.99 the bar keeps ActiveColor; from 1 up it takes ReadyColor.
        ProgressFill.Color = progress < 1f ? ActiveColor : ReadyColor;
    }
}
