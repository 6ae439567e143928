/*
 * Callback for a pointer press, with the event's data.
 */
namespace Tollivar.Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
