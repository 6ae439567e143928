using Assets.Lattimer.Common.CharacterScripts;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

public partial class Humanoid
{
    /// <summary>
    /// The look stored in <see cref="Creature.AppearanceJson"/>, read into a new record on every get. No stored look
    /// reads as the default look; an unreadable one too, with a warning, and the stored text is left as it is.
    /// </summary>
    [JsonIgnore]
    public CharacterAppearance Appearance
    {
        get
        {
            if (string.IsNullOrWhiteSpace(AppearanceJson)) return new CharacterAppearance();
            try
            {
                return CharacterAppearance.FromJson(AppearanceJson);
            }
            catch (System.Text.Json.JsonException e)
            {
                Log.Warning($"The look of '{Id}' is unreadable ({e.Message}); showing the default look.");
                return new CharacterAppearance();
            }
        }
        set => AppearanceJson = value.ToJson();
    }
}
