/*
 * Callback for the pointer leaving, with the event's data.
 */
namespace Tollivar.Engine;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
