using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// What a pointer event handler is told. One instance is reused for every event of the process, so handlers
/// read it during the call and keep copies of what they need, never the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, origin at the top left, y down.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public int Button { get; internal set; }

    /// <summary>1 for a single click, 2 for the second click of a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    public float ScrollDelta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The graphic the pointer is over now (null when over no UI).</summary>
    public Graphic? Hovered { get; internal set; }

    /// <summary>The object that received the press, if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>Set by a handler to say it dealt with the event.</summary>
    public bool Used { get; set; }
}
