namespace Tollivar.Engine.Tests;

/// <summary>Rows served from a copy of a texture's pixels, as the art cache serves pages; counts the bytes asked for.</summary>
internal sealed class CopyPixelSource(int width, byte[] pixels) : ITexturePixelSource
{
    public long BytesRead;

    public void ReadRows(int firstRow, int rows, Span<byte> destination)
    {
        BytesRead += destination.Length;
        pixels.AsSpan(firstRow * width * 4, rows * width * 4).CopyTo(destination);
    }
}
