using System.Numerics;

namespace Sprintfield.Engine.UI;

/// <summary>Projects world points onto the screen, as a camera sees them.</summary>
public interface IWorldToScreen
{
    /// <summary>The point's place on the screen in pixels, y up; false when the point is behind the view.</summary>
    bool TryWorldToScreen(Vector3 worldPoint, out Vector2 screenPoint);
}
