/*
 * Holds the player's options; a new profile starts from these initial values, except that
 * Profile.CreateDefault may replace Language.
 */
namespace Assets.Quorvale.Scripts.Data;

/// <summary>The player's options, stored inside the profile.</summary>
public class Settings
{
    public string Language = "English";
    public int Difficulty;
    public int GraphicsQuality = 1;
    public float MusicVolume = 0.25f;
    public float SfxVolume = 0.25f;
    public bool FullscreenMode = true;
    public int Resolution;
    public bool DisableTips;
}
