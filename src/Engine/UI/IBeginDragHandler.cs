/*
 * Callback for the start of a pointer drag, with its event data.
 */
namespace Tollivar.Engine;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
