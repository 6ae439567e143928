/*
 * Chooses the axis along which a filled image is cut by its fill amount.
 */
namespace Tollivar.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,
}
