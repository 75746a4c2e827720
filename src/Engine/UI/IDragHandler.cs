namespace Sprintfield.Engine.UI;

/// <summary>Told on every frame the pointer moves while dragging from the object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
