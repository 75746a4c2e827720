using System.Numerics;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>Draws one debug line; the shapes of <see cref="DebugDraw"/> are built from it.</summary>
public delegate void DrawLineFunc(Vector3 start, Vector3 end, Color color);
