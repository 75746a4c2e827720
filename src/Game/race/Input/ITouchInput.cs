namespace Kelto.Gameplay.UI;

/// <summary>A surface that reports touches going down, going up and dragging.</summary>
public interface ITouchInput
{
    event Action<TouchEvent>? OnTouchDownEvent;
    event Action<TouchEvent>? OnTouchUpEvent;
    event Action<TouchEvent>? OnTouchDragEvent;
}
