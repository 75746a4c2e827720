using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>
/// The pointer as a handler sees it, in screen pixels with y up. One instance is reused for every event: read it
/// during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The element under the pointer at this event (the topmost graphic's object), if any.</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>The object that received the press: the handler of pointer-down above the element first hit, else that of click.</summary>
    public SceneObject? PressObject { get; internal set; }

    /// <summary>Whether the pointer has moved past the drag threshold since the press.</summary>
    public bool IsDragging { get; internal set; }
}
