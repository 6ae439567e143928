using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>An on/off switch: a click flips it and shows or hides its check mark.</summary>
public sealed class CheckBox : Button
{
    public Image? CheckMark;

    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            CheckMark?.SceneObject.SetActive(value);
        }
    }

    public override void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        IsOn = !IsOn;
        base.OnPointerClick(data);
    }
}
