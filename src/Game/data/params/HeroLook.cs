using System.Text.Json.Serialization;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// The stored form of a character's look, as the character kit reads it back from a hero's appearance text: one
/// object, keys in this order, colours as objects of the integer keys r, g, b and a. Written here so the preset
/// heroes carry their looks without the drawing kit.
/// </summary>
internal sealed class HeroLook
{
    public string Hair = "BuzzCut";
    public string Ears = "Human";
    public string Eyebrows = "Default";
    public string Eyes = "Boy";
    public string Mouth = "Default";
    public string Body = "HumanPants";
    public string Underwear = "MaleUnderwear";
    public Rgba HairColor = new(150, 50, 0, 255);
    public Rgba EyesColor = new(0, 200, 255, 255);
    public Rgba BodyColor = new(255, 200, 120, 255);
    public Rgba UnderwearColor = new(120, 100, 80, 255);

    public string ToJson() => JsonFields.ToJson(this);

    internal sealed class Rgba
    {
        [JsonPropertyName("r")] public int R;
        [JsonPropertyName("g")] public int G;
        [JsonPropertyName("b")] public int B;
        [JsonPropertyName("a")] public int A;

        public Rgba()
        {
        }

        public Rgba(int r, int g, int b, int a)
        {
            R = r;
            G = g;
            B = b;
            A = a;
        }

        public static Rgba Of((byte R, byte G, byte B) rgb) => new(rgb.R, rgb.G, rgb.B, 255);
    }
}
