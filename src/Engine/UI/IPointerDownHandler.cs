namespace Sprintfield.Engine.UI;

/// <summary>Told when the pointer goes down on the object or an element below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
