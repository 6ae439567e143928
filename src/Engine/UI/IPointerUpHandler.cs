/*
 * Callback for a pointer release, with the event's data.
 */
namespace Tollivar.Engine;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
