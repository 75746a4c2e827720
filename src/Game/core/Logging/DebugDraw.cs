using System.Numerics;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto;

/// <summary>
/// Debug shapes broken into lines for a line drawer. The 2D shapes lie in the XY plane; <see cref="DrawSector"/>
/// lies flat around the vertical axis.
/// </summary>
public static class DebugDraw
{
    private const int CircleChords = 36;
    private const float ChordDegrees = 10f;

    /// <summary>The shaft, then two head lines from the tip turned by ±angle degrees away from the shaft.</summary>
    public static void DrawArrow2D(Vector3 start, Vector3 direction, float size, float angle, Color color, DrawLineFunc drawLine)
    {
        var tip = start + direction;
        drawLine(start, tip, color);
        var back = (-direction).GetWithMagnitude(size);
        drawLine(tip, tip + back.RotateInDegreesAroundZ(angle), color);
        drawLine(tip, tip + back.RotateInDegreesAroundZ(-angle), color);
    }

    public static void DrawCross2D(Vector3 position, float size, Color color, DrawLineFunc drawLine)
    {
        drawLine(position - new Vector3(size, 0f, 0f), position + new Vector3(size, 0f, 0f), color);
        drawLine(position - new Vector3(0f, size, 0f), position + new Vector3(0f, size, 0f), color);
    }

    /// <summary>36 chords of 10 degrees, starting straight above the centre.</summary>
    public static void DrawCircle2D(Vector3 position, float radius, Color color, DrawLineFunc drawLine)
    {
        var rim = new Vector3(0f, radius, 0f);
        for (var i = 0; i < CircleChords; i++)
        {
            var next = rim.RotateInDegreesAroundZ(ChordDegrees);
            drawLine(position + rim, position + next, color);
            rim = next;
        }
    }

    /// <summary>36 chords of 10 degrees, starting at the end of the horizontal radius.</summary>
    public static void DrawEllipse2D(Vector3 position, Vector2 radius, Color color, DrawLineFunc drawLine)
    {
        var previous = position + EllipsePoint(radius, 0f);
        for (var i = 1; i <= CircleChords; i++)
        {
            var next = position + EllipsePoint(radius, i * ChordDegrees);
            drawLine(previous, next, color);
            previous = next;
        }
    }

    /// <summary>The sector between two angles measured from +x: a radius, chords of at most 8 degrees, a radius back.</summary>
    public static void DrawSector2D(Vector3 position, float radius, float sectorStartAngle, float sectorEndAngle, Color color, DrawLineFunc drawLine) =>
        DrawSectorWith(position, sectorStartAngle, sectorEndAngle, color, drawLine,
            angle => new Vector3(radius * MathF.Cos(angle * MathsUtils.Deg2Rad), radius * MathF.Sin(angle * MathsUtils.Deg2Rad), 0f));

    /// <summary>The same lying flat, the angles measured from the forward axis towards +x.</summary>
    public static void DrawSector(Vector3 position, float radius, float sectorStartAngle, float sectorEndAngle, Color color, DrawLineFunc drawLine) =>
        DrawSectorWith(position, sectorStartAngle, sectorEndAngle, color, drawLine,
            angle => new Vector3(0f, 0f, radius).RotateInDegreesAroundY(angle));

    private static void DrawSectorWith(Vector3 position, float startAngle, float endAngle, Color color, DrawLineFunc drawLine, Func<float, Vector3> rimAt)
    {
        var from = MathF.Min(startAngle, endAngle);
        var to = MathF.Max(startAngle, endAngle);
        var steps = (int)MathF.Ceiling((to - from) * 0.125f);
        var rim = position + rimAt(from);
        drawLine(position, rim, color);
        for (var i = 1; i <= steps; i++)
        {
            var next = position + rimAt(from + (to - from) * i / steps);
            drawLine(rim, next, color);
            rim = next;
        }
        drawLine(rim, position, color);
    }

    private static Vector3 EllipsePoint(Vector2 radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathsUtils.Deg2Rad);
        return new Vector3(radius.X * cos, radius.X * sin * (radius.Y / radius.X), 0f);
    }
}
