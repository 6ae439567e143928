/*
 * Callback for pointer drags; InputField extends its selection from it.
 */
namespace Tollivar.Engine;

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
