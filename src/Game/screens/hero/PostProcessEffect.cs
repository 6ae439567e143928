namespace Assets.Quorvale.Scripts.Interface;

/// <summary>One named screen effect of a scene's post-processing profile, switched on or off by the graphics quality.</summary>
public sealed class PostProcessEffect
{
    public string Name = "";
    public bool Enabled;
}
