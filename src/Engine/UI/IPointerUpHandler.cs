namespace Sprintfield.Engine.UI;

/// <summary>Told when the pointer that went down on the object or below it is released, wherever that happens.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
