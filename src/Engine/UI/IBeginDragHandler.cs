namespace Sprintfield.Engine.UI;

/// <summary>Told once when a pointer pressed on the object moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
