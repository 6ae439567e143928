using Tollivar.Engine;

namespace Corvatch.Common;

/// <summary>A face of one view: its name and the eyebrow, eye and mouth pictures that view shows for it.</summary>
public sealed class Expression
{
    public string Name = "";
    public Sprite? Eyebrows;
    public Sprite? Eyes;
    public Sprite? Mouth;
}
