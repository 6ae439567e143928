using System.Text;
using System.Text.RegularExpressions;
using CsCheck;

namespace Assets.Quorvale.Scripts.Tests.Core.Hostile;

/// <summary>
/// What a damaged disk, a cut-off write or a hostile hand does to a document: truncation, flipped bytes, a span
/// copied over another place, a value of the wrong type, nesting deeper than any document has, numbers too big or
/// not finite. One to three of them at random places.
/// </summary>
internal static partial class Mutation
{
    private static readonly string[] WrongTypes = { "\"many\"", "[1,2]", "{}", "1.5", "null", "true", "\"2026-99-99T99:00:00Z\"", "-1", "\"\"" };
    private static readonly string[] HugeNumbers = { "1e400", "-1e400", "99999999999999999999999999", "NaN", "Infinity", "-Infinity", "1e308", "4294967296", "-2147483649" };

    public static Gen<string> Of(string text) =>
        Gen.Int[1, 3].SelectMany(n => Gen.Int[0, 5].Select(Gen.Int, Gen.Int, Gen.Int, (kind, a, b, c) => (kind, a, b, c)).Array[n])
            .Select(steps =>
            {
                var s = text;
                foreach (var (kind, a, b, c) in steps) s = Apply(s, kind, a & int.MaxValue, b & int.MaxValue, c & int.MaxValue);
                return s;
            });

    public static Gen<byte[]> OfBytes(byte[] bytes) =>
        Gen.Int[1, 3].SelectMany(n => Gen.Int[0, 2].Select(Gen.Int, Gen.Int, Gen.Byte, (kind, a, b, v) => (kind, a, b, v)).Array[n])
            .Select(steps =>
            {
                var s = bytes;
                foreach (var (kind, a, b, v) in steps)
                {
                    var at = s.Length == 0 ? 0 : (a & int.MaxValue) % s.Length;
                    s = kind switch
                    {
                        0 => s[..at],
                        1 when s.Length > 0 => Flip(s, at, v),
                        _ => Splice(s, at, (b & int.MaxValue) % Math.Max(1, s.Length)),
                    };
                }

                return s;
            });

    private static string Apply(string s, int kind, int a, int b, int c)
    {
        if (s.Length == 0) return s;
        var at = a % s.Length;
        switch (kind)
        {
            case 0:
                return s[..at];
            case 1:
                var chars = "{}[]\":,.-0123456789aeflnrstu\\ \n\u00e9\u0000";
                return s[..at] + chars[b % chars.Length] + s[(at + 1)..];
            case 2:
                var length = 1 + b % Math.Max(1, Math.Min(200, s.Length - at));
                var to = c % s.Length;
                return s[..to] + s.Substring(at, Math.Min(length, s.Length - at)) + s[to..];
            default:
                var values = Value().Matches(s);
                if (values.Count == 0) return s;
                var m = values[b % values.Count];
                var replacement = kind switch
                {
                    3 => WrongTypes[c % WrongTypes.Length],
                    4 => new string('[', 10 + c % 5000) + "1" + new string(']', 10 + c % 5000),
                    _ => HugeNumbers[c % HugeNumbers.Length],
                };
                var g = m.Groups[1];
                return s[..g.Index] + replacement + s[(g.Index + g.Length)..];
        }
    }

    private static byte[] Flip(byte[] s, int at, byte v)
    {
        var copy = (byte[])s.Clone();
        copy[at] ^= v == 0 ? (byte)1 : v;
        return copy;
    }

    private static byte[] Splice(byte[] s, int from, int to)
    {
        var length = Math.Min(64, s.Length - from);
        var result = new byte[s.Length + length];
        s.AsSpan(0, to).CopyTo(result);
        s.AsSpan(from, length).CopyTo(result.AsSpan(to));
        s.AsSpan(to).CopyTo(result.AsSpan(to + length));
        return result;
    }

    /// <summary>A short form of a generated case for the failure message; the seed reproduces it whole.</summary>
    public static string Print(string s) => s.Length <= 300 ? s : s[..150] + " … " + s[^150..] + $" ({s.Length} chars)";

    public static string Print(byte[] b) => $"{b.Length} bytes: " + Convert.ToHexString(b.AsSpan(0, Math.Min(48, b.Length)));

    /// <summary>Seconds each property runs: about ten in CI, a short look on a developer's machine.</summary>
    public static int Seconds => Environment.GetEnvironmentVariable("CI") == "true" ? 10 : 2;

    public static string Utf8(byte[] b) => Encoding.UTF8.GetString(b);

    // A JSON value after a key: a text, a number or a literal.
    [GeneratedRegex(@":\s*(""(?:[^""\\]|\\.)*""|-?\d[\d.eE+-]*|true|false|null)")]
    private static partial Regex Value();
}
