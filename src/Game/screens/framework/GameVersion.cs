using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>Writes "Version " and the app version into the label on its object.</summary>
public sealed class GameVersion : Component
{
    protected override void Start()
    {
        var label = GetComponent<Text>();
        if (label != null) label.Value = "Version " + PlatformServices.Device.AppVersion;
    }
}
