namespace Tollivar.Engine;

/// <summary>
/// Cuts everything drawn below it to its own rectangle (on screen, axis-aligned), and the pointer outside that
/// rectangle no longer reaches what is cut away: the window of a scrolling list.
/// </summary>
public sealed class RectClip : Component
{
}
