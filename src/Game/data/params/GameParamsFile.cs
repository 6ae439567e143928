using System.IO.Compression;
using System.Reflection;
using Assets.Brevan;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// Reading and writing the parameter record: the embedded built-in copy, and the zlib-compressed file that a
/// content update brings.
/// </summary>
public static class GameParamsFile
{
    public const string BuiltInResource = "content/GameParams.json";

    /// <summary>What a downloaded file may inflate to at most; a larger one is refused before it is parsed.</summary>
    public const int MaxInflatedBytes = 32 * 1024 * 1024;

    /// <summary>Lists and maps of a read record come from the text alone, never added to the constructor's defaults.</summary>
    public static readonly JsonSerializerSettings ReplaceSettings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        TypeNameHandling = TypeNameHandling.None,
    };

    /// <summary>
    /// The record in a parameter text: the constructor's defaults overlaid by every field the text holds. Whatever is
    /// wrong with the text (its JSON, a property value, a number out of range) is one <see cref="InvalidDataException"/>.
    /// </summary>
    public static GameParams Parse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<GameParams>(json, ReplaceSettings) ?? throw new InvalidDataException("The parameter text holds no record.");
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException("The parameter text cannot be read: " + e.Message, e);
        }
    }

    /// <summary>The built-in record; a build without its embedded content fails with a message naming the resource.</summary>
    public static GameParams LoadBuiltIn(Assembly? assembly = null) => Parse(ReadResource(assembly ?? typeof(GameParams).Assembly, BuiltInResource));

    private static readonly object Gate = new();
    private static Task<GameParams>? _pending;

    /// <summary>
    /// Starts reading the built-in record on a worker, while the boot scene bakes the art; the start-up then takes
    /// that record instead of parsing the text a second time on the loop's thread.
    /// </summary>
    public static void Preload()
    {
        lock (Gate) _pending ??= Task.Run(() => LoadBuiltIn());
    }

    /// <summary>The built-in record a scene builder may read before the start-up installs it; parsed once, kept for <see cref="TakeBuiltIn"/>.</summary>
    public static GameParams PeekBuiltIn()
    {
        Task<GameParams> pending;
        lock (Gate) pending = _pending ??= Task.FromResult(LoadBuiltIn());
        return pending.GetAwaiter().GetResult();
    }

    /// <summary>The built-in record for the one owner that installs it: the preloaded or peeked one when there is one, else a fresh parse.</summary>
    public static GameParams TakeBuiltIn()
    {
        Task<GameParams>? pending;
        lock (Gate)
        {
            pending = _pending;
            _pending = null;
        }

        return pending?.GetAwaiter().GetResult() ?? LoadBuiltIn();
    }

    /// <summary>Forgets a preloaded record; tests start without one.</summary>
    public static void Reset()
    {
        lock (Gate) _pending = null;
    }

    /// <summary>The text of an embedded content resource, or a clear failure when the build lacks it.</summary>
    public static string ReadResource(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)
                           ?? throw new InvalidOperationException("Built-in content missed: the resource " + name + " is not in " + assembly.GetName().Name + ".");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static byte[] Compress(GameParams record) => Zip.Compress(JsonConvert.SerializeObject(record, ReplaceSettings));

    /// <summary>The record in a downloaded file. A stream that is damaged, cut off or inflates past the cap throws <see cref="InvalidDataException"/>.</summary>
    public static GameParams Decompress(byte[] bytes)
    {
        string text;
        try
        {
            CheckInflatedSize(bytes);
            text = Zip.Decompress(bytes);
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException("The parameter file is not a whole zlib stream: " + e.Message, e);
        }

        return Parse(text);
    }

    // Counting first keeps a small download that inflates to gigabytes from ever being held in memory.
    private static void CheckInflatedSize(byte[] bytes)
    {
        using var input = new MemoryStream(bytes);
        using var zlib = new ZLibStream(input, CompressionMode.Decompress);
        var buffer = new byte[81920];
        long total = 0;
        int read;

        while ((read = zlib.Read(buffer, 0, buffer.Length)) > 0)
        {
            total += read;
            if (total > MaxInflatedBytes) throw new InvalidDataException($"The parameter file inflates past {MaxInflatedBytes} bytes; refused.");
        }
    }
}
