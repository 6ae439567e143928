/*
 * Callback for the pointer entering, with the event's data.
 */
namespace Tollivar.Engine;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}
