/*
 * Axis the capsule's straight part follows; the other extent sets its radius.
 */
namespace Tollivar.Engine;

public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
