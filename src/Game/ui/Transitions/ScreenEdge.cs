/*
 * Names the parent edge a slide starts or ends just outside.
 */
namespace Kelto.UI;

public enum ScreenEdge
{
    /// <summary>
    /// Zero, so an unset edge field means Left.
    /// </summary>
    Left = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
}
