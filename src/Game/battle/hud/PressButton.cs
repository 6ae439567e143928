using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>A held button of the battle panel: press and release by pointer, or by its hotkey when no touch is down.</summary>
public class PressButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public UiEvent OnPress = new();
    public UiEvent OnRelease = new();
    public Key Hotkey = Key.None;

    public bool Pressed { get; private set; }

    public void OnPointerDown(PointerEventData data) => Press();

    public void OnPointerUp(PointerEventData data) => Release();

    /// <summary>Held down, as by the pointer (the battle field's hero side presses it too).</summary>
    public void Press()
    {
        Pressed = true;
        OnPress.Invoke();
    }

    public void Release()
    {
        if (!Pressed) return;
        Pressed = false;
        OnRelease.Invoke();
    }

    /// <summary>The hotkey raises the events but leaves <see cref="Pressed"/> to the pointer.</summary>
    protected override void Update()
    {
        if (Hotkey == Key.None) return;
        if (Input.GetKeyDown(Hotkey)) OnPress.Invoke();
        if (Input.GetKeyUp(Hotkey)) OnRelease.Invoke();
    }

    protected override void OnDisable()
    {
        if (!Pressed) return;
        Pressed = false;
        OnRelease.Invoke();
    }
}
