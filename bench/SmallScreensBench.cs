using BenchmarkDotNet.Attributes;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// What the screenshot and the issue report cost without a window: PNG encoding of a full 1280×720 frame of
/// painted-looking pixels, and the report of a 1 MB profile (compression, the body, the escaped link and the
/// long-report file).
/// </summary>
[MemoryDiagnoser]
public class SmallScreensBench
{
    private Texture _frame = null!;
    private string _profile = "";
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        // Smooth gradients with a little noise, as a drawn frame has: neither all one colour nor random bytes.
        var pixels = new byte[1280 * 720 * 4];
        var random = new Random(7);
        for (var y = 0; y < 720; y++)
        {
            for (var x = 0; x < 1280; x++)
            {
                var i = (y * 1280 + x) * 4;
                pixels[i] = (byte)(x * 255 / 1280 + random.Next(4));
                pixels[i + 1] = (byte)(y * 255 / 720);
                pixels[i + 2] = (byte)((x + y) % 256 / 2 + 60);
                pixels[i + 3] = 255;
            }
        }

        _frame = new Texture(1280, 720, pixels, "Frame");
        var profile = new System.Text.StringBuilder("{\"Tips\":[");
        for (var i = 0; profile.Length < 1_000_000; i++) profile.Append("\"Tip ").Append(i).Append(" — подсказка номер ").Append(i * 7919 % 10007).Append("\",");
        profile.Append("\"end\"]}");
        _profile = profile.ToString();
        _folder = Directory.CreateTempSubdirectory("tollivar-bench-").FullName;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, true);

    [Benchmark]
    public int EncodePng() => PngEncoder.Encode(_frame).Length;

    [Benchmark]
    public int AssembleReport()
    {
        var body = IssueReport.Body("1.0.0 / Linux / Bench / box / English", _profile, "<size=30><color=#FF0000>Test exception.</color></size>");
        var (link, file) = IssueReport.Prepare("support@tollivar.example", body, _folder, DateTime.Now);
        File.Delete(file!);
        return link.Length;
    }
}
