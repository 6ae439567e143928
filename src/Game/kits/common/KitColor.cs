using System.Text.Json.Serialization;
using Tollivar.Engine;

namespace Corvatch.Common;

/// <summary>
/// An 8-bit RGBA colour as the kit stores it: one JSON object with the integer keys r, g, b and a. The engine's
/// <see cref="Color32"/> keeps its channels in properties, which the plain-record serialiser leaves out.
/// </summary>
public struct KitColor : IEquatable<KitColor>
{
    [JsonPropertyName("r")] public byte R;
    [JsonPropertyName("g")] public byte G;
    [JsonPropertyName("b")] public byte B;
    [JsonPropertyName("a")] public byte A;

    public KitColor(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static KitColor White => new(255, 255, 255);

    public static implicit operator Color32(KitColor c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator KitColor(Color32 c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(KitColor c) => Color.FromColor32(c);

    public static KitColor FromColor(Color c) => c.ToColor32();

    public bool Equals(KitColor other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override bool Equals(object? obj) => obj is KitColor other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    public static bool operator ==(KitColor left, KitColor right) => left.Equals(right);

    public static bool operator !=(KitColor left, KitColor right) => !left.Equals(right);

    public override string ToString() => $"({R}, {G}, {B}, {A})";
}
