using Sprintfield.Engine.UI;

namespace Kelto.UI;

/// <summary>A nested canvas of a root UI with the sorting order it had when registered.</summary>
public readonly record struct CanvasBaseOrder(Canvas canvas, int baseOrder);
