using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>A label that shows the text of its key in the current language, and follows language changes.</summary>
public sealed class LocalizedText : Component
{
    public string Key = "";

    private Action? _refresh;

    public void Refresh()
    {
        var label = GetComponent<Text>();
        if (label != null && Key.Length > 0) label.Value = LocalizationManager.Localize(Key);
    }

    protected override void OnEnable()
    {
        Refresh();
        LocalizationManager.LocalizationChanged += _refresh ??= Refresh;
    }

    protected override void OnDisable()
    {
        if (_refresh != null) LocalizationManager.LocalizationChanged -= _refresh;
    }
}
