using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// Keeps one image in the scene's theme, for images made after the theme manager or outside its list: applies
/// the current theme when it starts and every later change. In a scene without a theme manager it does nothing.
/// </summary>
public sealed class ThemeLink : Component
{
    public Image Image = null!;
    /// <summary>The theme element it takes its look from (not the object's name).</summary>
    public new string Name = "";

    private bool _listening;

    public void SetTheme(int theme)
    {
        var element = Themes.Instance?.Find(Name);
        if (element != null) element.Apply(Image, theme);
    }

    protected override void Start()
    {
        if (Themes.Instance == null) return;
        SetTheme(Themes.Instance.Theme);
        Themes.ThemeChanged += SetTheme;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) Themes.ThemeChanged -= SetTheme;
        _listening = false;
    }
}
