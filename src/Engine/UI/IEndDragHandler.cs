/*
 * Callback for the end of a pointer drag, with its data.
 */
namespace Tollivar.Engine;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
