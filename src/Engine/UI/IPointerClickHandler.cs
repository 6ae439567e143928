namespace Tollivar.Engine;

/// <summary>Implemented by components that hear this pointer event; it goes to the nearest object, from the
/// graphic hit upwards, that has such a component.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
