namespace Sprintfield.Engine.UI;

/// <summary>Told when the pointer goes down and up on the object (or elements below it) without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
