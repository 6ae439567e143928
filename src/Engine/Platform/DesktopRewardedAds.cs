using System.Globalization;
using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// The desktop's honest rewarded break: no advertising is shown, sent or loaded. Showing a placement covers the
/// window with a "sponsor break" panel that says so and counts down; the break is finished when the count runs
/// out, skipped on its Skip button or the back key, and failed when a break is already showing.
/// </summary>
public sealed class DesktopRewardedAds : RewardedAdsBase
{
    public const string DefaultPlacement = "rewardedVideo";
    public const float DefaultBreakSeconds = 15f;

    /// <summary>Drawn over every canvas of the game.</summary>
    public const int SortingOrder = 32000;

    private SponsorBreak? _showing;
    private bool _initialized;

    /// <summary>How long a break counts down (tests set it short).</summary>
    public float BreakSeconds { get; set; } = DefaultBreakSeconds;

    /// <summary>The placements this build offers.</summary>
    public IReadOnlyList<string> Placements { get; set; } = new[] { DefaultPlacement };

    public string GameId { get; private set; } = "";

    public override bool IsShowing => _showing != null;

    /// <summary>The break's panel while one shows (the countdown "Count", the "Message", the "Skip" button).</summary>
    public SceneObject? Panel => _showing?.SceneObject;

    public override void Initialize(string gameId)
    {
        GameId = gameId ?? "";
        _initialized = true;
        foreach (var placement in Placements) Ready(placement);
    }

    public override bool IsReady(string placementId) => _initialized && Placements.Contains(placementId);

    public override void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            Error("Placement not ready: " + placementId);
            Finished(placementId, AdShowResult.Failed);
            return;
        }

        if (_showing != null)
        {
            Finished(placementId, AdShowResult.Failed);
            return;
        }

        _showing = SponsorBreak.Create(placementId, BreakSeconds, End);
        Started(placementId);
    }

    private void End(SponsorBreak shown, AdShowResult result)
    {
        if (_showing != shown) return;
        _showing = null;
        Finished(shown.PlacementId, result);
    }

    /// <summary>The countdown panel: one scene object tree, gone when the break ends.</summary>
    internal sealed class SponsorBreak : Component
    {
        private Action<SponsorBreak, AdShowResult> _end = null!;
        private Text _count = null!;
        private float _left;
        private int _shownSeconds = -1;
        private bool _over;

        public string PlacementId { get; private set; } = "";

        public static SponsorBreak Create(string placementId, float seconds, Action<SponsorBreak, AdShowResult> end)
        {
            var canvas = Canvas.Create("SponsorBreak", SortingOrder);
            var root = canvas.SceneObject;
            // A full-window veil that takes every press, so nothing under the break can be reached.
            var veil = RectTransform.Create("Veil", root);
            veil.Stretch();
            veil.SceneObject.AddComponent<Image>().Color = new Color(0.06f, 0.05f, 0.04f, 0.94f);

            var panel = RectTransform.Create("Panel", root);
            panel.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 620f));
            panel.SceneObject.AddComponent<Image>().Color = new Color(0.22f, 0.16f, 0.11f, 1f);
            Label(panel.SceneObject, "Title", new Vector2(0f, 220f), new Vector2(820f, 90f), 64f, "Sponsor break", true);
            Label(panel.SceneObject, "Message", new Vector2(0f, 70f), new Vector2(820f, 200f), 36f,
                "This build shows no advertising: nothing is shown, sent or loaded. Wait for the count to finish and the bonus is yours.", false);
            var count = Label(panel.SceneObject, "Count", new Vector2(0f, -90f), new Vector2(300f, 120f), 96f, "", true);

            var skipRt = RectTransform.Create("Skip", panel.SceneObject);
            skipRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, -235f), new Vector2(300f, 90f));
            var skipImage = skipRt.SceneObject.AddComponent<Image>();
            skipImage.Color = new Color(0.62f, 0.43f, 0.27f, 1f);
            var skip = skipRt.SceneObject.AddComponent<Button>();
            skip.TargetGraphic = skipImage;
            Label(skipRt.SceneObject, "Label", Vector2.Zero, new Vector2(280f, 80f), 44f, "Skip", true);

            var component = new SponsorBreak { PlacementId = placementId, _end = end, _count = count, _left = Math.Max(0f, seconds) };
            root.AddComponent(component);
            skip.OnClick.AddListener(() => component.Stop(AdShowResult.Skipped));
            component.ShowCount();
            return component;
        }

        protected override void Update()
        {
            if (_over) return;
            if (Input.BackPressed)
            {
                Stop(AdShowResult.Skipped);
                return;
            }

            // Real time: a break also counts while the game's clock is stopped.
            _left -= Time.UnscaledDeltaTime;
            if (_left <= 0f) Stop(AdShowResult.Finished);
            else ShowCount();
        }

        protected override void OnDestroy()
        {
            // A scene change took the panel away before the break ended: nothing was earned.
            if (!_over) Stop(AdShowResult.Skipped);
        }

        private void Stop(AdShowResult result)
        {
            if (_over) return;
            _over = true;
            if (SceneObject.IsAlive) SceneObject.Destroy();
            _end(this, result);
        }

        private void ShowCount()
        {
            var seconds = (int)Math.Ceiling(_left);
            if (seconds == _shownSeconds) return;
            _shownSeconds = seconds;
            _count.Value = seconds.ToString(CultureInfo.InvariantCulture);
        }

        private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, string value, bool bold)
        {
            var rt = RectTransform.Create(name, parent);
            rt.SetAnchor(new Vector2(0.5f, 0.5f), position, size);
            var text = rt.SceneObject.AddComponent<Text>();
            text.FontSize = fontSize;
            text.Color = new Color(0.97f, 0.93f, 0.84f, 1f);
            text.Alignment = TextAlignment.MiddleCenter;
            text.Bold = bold;
            text.RaycastTarget = false;
            text.Value = value;
            return text;
        }
    }
}
