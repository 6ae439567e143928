/*
 * Callback for scroll input, with the pointer event's data.
 */
namespace Tollivar.Engine;

public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
