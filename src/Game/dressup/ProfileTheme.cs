using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>Puts the scene in the theme kept in the dress-up profile (the constructor has no settings screen).</summary>
public sealed class ProfileTheme : Component
{
    public Themes Themes = null!;

    protected override void Start() => Themes.SetTheme(Profile.Instance.Theme);
}
