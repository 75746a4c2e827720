using System.Numerics;

namespace Kelto.UI;

/// <summary>
/// Applied to a rectangle's position, pivot and both anchors, these put it just outside that edge of its parent,
/// touching it. Any other edge value leaves the value as it is.
/// </summary>
public static class ScreenEdgeUtils
{
    public static Vector2 GetPositionOnEdge(ScreenEdge edge, Vector2 position) => edge switch
    {
        ScreenEdge.Left or ScreenEdge.Right => position with { X = 0 },
        ScreenEdge.Top or ScreenEdge.Bottom => position with { Y = 0 },
        _ => position,
    };

    public static Vector2 GetPivotOnEdge(ScreenEdge edge, Vector2 pivot) => edge switch
    {
        ScreenEdge.Left => pivot with { X = 1 },
        ScreenEdge.Top => pivot with { Y = 0 },
        ScreenEdge.Right => pivot with { X = 0 },
        ScreenEdge.Bottom => pivot with { Y = 1 },
        _ => pivot,
    };

    public static Vector2 GetAnchorOnEdge(ScreenEdge edge, Vector2 anchor) => edge switch
    {
        ScreenEdge.Left => anchor with { X = 0 },
        ScreenEdge.Top => anchor with { Y = 1 },
        ScreenEdge.Right => anchor with { X = 1 },
        ScreenEdge.Bottom => anchor with { Y = 0 },
        _ => anchor,
    };
}
