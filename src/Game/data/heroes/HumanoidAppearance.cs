/*
 * Plain data, loaded or saved as JSON, that lists the candidate parts, colours and colour spread
 * for a humanoid's look. It holds no logic; pools start empty, so an entry absent from the JSON
 * offers no choices.
 */
using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>The pools from which the creature factory draws a humanoid's random look; "" in a pool means none.</summary>
public class HumanoidAppearance
{
    public string Id = "";
    public Race Race;
    public string Template = "Human";
    public List<string> Bodies = new();
    public List<string> Hair = new();
    public List<string> Eyes = new();
    public List<string> Eyebrows = new();
    public List<string> Ears = new();
    public List<string> Mouths = new();
    public List<string> Armors = new();
    public List<string> Helmets = new();
    public List<string> Weapons = new();
    public List<string> Shields = new();

    /// <summary>
    /// JSON neither fills nor stores the three colour pools, so code has to set them after loading.
    /// </summary>
    [JsonIgnore] public List<Color> BodyColors = new();
    [JsonIgnore] public List<Color> HairColors = new();
    [JsonIgnore] public List<Color> EyesColors = new();

    public float BodyColorRandFactor = 20;
    public float HairColorRandFactor = 20;
    public float EyesColorRandFactor = 20;
}
