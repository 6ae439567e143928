namespace Tollivar.Engine;

/// <summary>
/// Where a texture's pixels can be read again after it has let its own copy go (baked art kept on disk), so a
/// picture the GPU already holds need not stay in memory twice.
/// </summary>
public interface ITexturePixelSource
{
    /// <summary>
    /// Copies <paramref name="rows"/> whole rows from <paramref name="firstRow"/> on (RGBA, straight alpha, the
    /// texture's width) into <paramref name="destination"/>, which holds exactly that many bytes.
    /// </summary>
    void ReadRows(int firstRow, int rows, Span<byte> destination);
}
