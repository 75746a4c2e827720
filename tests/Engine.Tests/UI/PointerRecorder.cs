using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

/// <summary>Writes every pointer event it handles into a shared journal, as "name.event".</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal = new();
    public List<PointerEventData> Snapshots = new();

    public void OnPointerDown(PointerEventData e) => Note("down", e);
    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnBeginDrag(PointerEventData e) => Note("begin", e);
    public void OnDrag(PointerEventData e) => Note("drag", e);
    public void OnEndDrag(PointerEventData e) => Note("end", e);

    private void Note(string what, PointerEventData e)
    {
        Journal.Add($"{Name}.{what}");
        // The event data is reused; keep a copy of what the handler saw.
        Snapshots.Add(new PointerEventData
        {
            Position = e.Position,
            Delta = e.Delta,
            PressPosition = e.PressPosition,
            HitObject = e.HitObject,
            PressObject = e.PressObject,
            IsDragging = e.IsDragging,
        });
    }
}
