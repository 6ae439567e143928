namespace Tollivar.Engine;

public enum DrawCommandKind
{
    /// <summary>A textured quad: <see cref="DrawCommand.Source"/> mapped by <see cref="DrawCommand.Transform"/>.</summary>
    Quad,

    /// <summary>A line of text at <see cref="DrawCommand.Position"/> (its top left), in one style.</summary>
    Text,
}
