/*
 * Selects whether RectTransform.SetSizeWithCurrentAnchors sets SizeDelta's X (Horizontal) or its
 * Y.
 */
namespace Sprintfield.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
