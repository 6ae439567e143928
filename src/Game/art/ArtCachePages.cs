using Microsoft.Win32.SafeHandles;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// The pages of one art cache file, read back where they lie in it, so the atlas pages need not stay in memory once
/// the GPU has them. The file stays open for as long as a page may ask: a later start that replaces or removes it
/// (another bake) leaves this copy readable. Should a read still fail (a broken disk), the art is baked again —
/// it comes out the same — and the pages are served from that bake.
/// </summary>
public sealed class ArtCachePages
{
    private readonly SafeFileHandle _file;
    private readonly string _path;
    private readonly object _gate = new();
    private List<Texture>? _rebaked;

    private ArtCachePages(SafeFileHandle file, string path)
    {
        _file = file;
        _path = path;
    }

    /// <summary>Opens <paramref name="path"/> for reading pages back; others may still replace or delete it.</summary>
    public static ArtCachePages Open(string path) =>
        new(File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete), path);

    /// <summary>The source of page <paramref name="index"/>, whose pixels start <paramref name="offset"/> bytes into the file.</summary>
    public ITexturePixelSource Page(int index, long offset, int width) => new Source(this, index, offset, width);

    /// <summary>Closes the file; pages read after this come from a fresh bake.</summary>
    public void Close() => _file.Dispose();

    private void Read(int index, long offset, int width, int firstRow, Span<byte> destination)
    {
        var at = offset + (long)firstRow * width * 4;
        try
        {
            var done = 0;
            while (done < destination.Length)
            {
                var read = RandomAccess.Read(_file, destination[done..], at + done);
                if (read <= 0) throw new EndOfStreamException("the file ends inside a page");
                done += read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var page = Rebaked(e)[index];
            page.CopyRows(firstRow, destination.Length / (width * 4), destination);
        }
    }

    private List<Texture> Rebaked(Exception why)
    {
        lock (_gate)
        {
            if (_rebaked != null) return _rebaked;
            Log.Warning($"The art cache '{_path}' could not be read again ({why.Message}); baking the art afresh.");
            _rebaked = AtlasPacker.Pack("Art", ArtBaker.Paint(ArtBaker.AllJobs())).Pages;
            return _rebaked;
        }
    }

    private sealed class Source(ArtCachePages file, int index, long offset, int width) : ITexturePixelSource
    {
        public void ReadRows(int firstRow, int rows, Span<byte> destination) => file.Read(index, offset, width, firstRow, destination);
    }
}
