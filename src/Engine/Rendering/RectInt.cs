/*
 * Describes a whole-pixel rectangle with exclusive far edges: X 2, Width 3 gives Right 5.
 */
namespace Tollivar.Engine;

public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;
}
