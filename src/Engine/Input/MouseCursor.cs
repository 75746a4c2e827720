using System.Numerics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Input;

/// <summary>
/// The mouse cursor the game asks for: a picture with its hot spot, or none for the system's own arrow. A host with
/// a mouse shows it over everything it draws; a host without one ignores it.
/// </summary>
public sealed class MouseCursor
{
    public Texture? Texture { get; private set; }

    /// <summary>The point of the picture that sits on the pointer, in fractions of it from its lower left corner (y up, like sprite regions).</summary>
    public Vector2 Hotspot { get; private set; }

    public void Set(Texture? texture, Vector2 hotspot)
    {
        Texture = texture;
        Hotspot = hotspot;
    }
}
