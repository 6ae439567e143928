/*
 * Turns presses into callbacks and shows a cooldown after those that succeed. One Initialize
 * overload routes presses through Use, which checks Ready and then calls Delay; the other wires
 * press and release straight to the caller. Readiness depends on the clock alone, while the tween
 * only drives the picture.
 */
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>A panel button with a cooldown: greyed while it cools, its shade running down to the moment it is ready.</summary>
public class ActionButton : Component
{
    public Image? Icon;
    public Image? Progress;
    public PressButton PressButton = null!;
    public Text? HotkeyText;
    public SceneObject? HoldTip;

    [NonCloned] private Func<bool>? _action;
    [NonCloned] private float _timeout;
    [NonCloned] private float _unlockTime;

    /// <summary>
    /// Strictly less: a 30-second delay begun at time 5 unlocks just after 35.
    /// </summary>
    public bool Ready => _unlockTime < Time.TimeSinceStart;

    protected override void Start()
    {
        if (PressButton.Hotkey == Key.None) HotkeyText?.SceneObject.Parent?.SetActive(false);
    }

    public void Initialize(Func<bool> action, float timeout, Key key)
    {
        _action = action;
        _timeout = timeout;
        PressButton.OnPress.AddListener(Use);
        SetHotkey(key);
    }

    /// <summary>
    /// Leaves _action null, so Use does nothing on a button set up this way.
    /// </summary>
    public void Initialize(Action onPress, Action onRelease, Key key)
    {
        PressButton.OnPress.AddListener(onPress);
        PressButton.OnRelease.AddListener(onRelease);
        SetHotkey(key);
    }

    public void Use()
    {
        // A callback returning false starts no cooldown, so the player can press again at once.
        if (Ready && _action != null && _action()) Delay(_timeout);
    }

    public void Delay(float timeout)
    {
        _unlockTime = Time.TimeSinceStart + timeout;
        if (Icon != null) Icon.Greyscale = true;
        if (Progress == null) return;
        var progress = Progress;
        var tween = Tween.Common(progress.SceneObject, v => progress.FillAmount = v, Tween.CommonCode, 1, 0, timeout);
        tween.OnComplete = () =>
        {
            if (Icon != null) Icon.Greyscale = false;
        };
    }

    private void SetHotkey(Key key)
    {
        PressButton.Hotkey = key;
        if (HotkeyText != null) HotkeyText.Value = ActionKeys.Label(key);
    }
}
