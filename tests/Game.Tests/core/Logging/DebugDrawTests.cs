/*
 * Checks the line segments that the debug shapes are made of, without drawing anything. Each test
 * passes Record as the line callback, then inspects the count, order and end points collected in
 * lines. Points that come from trigonometry are compared through Near, which allows for rounding.
 */
using System.Numerics;
using Kelto;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Logging;

public sealed class DebugDrawTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty; a test that draws
    /// two shapes has to clear it in between.
    /// </summary>
    private readonly List<(Vector3 Start, Vector3 End)> lines = [];

    private void Record(Vector3 start, Vector3 end, Color color) => lines.Add((start, end));

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void An_arrow_is_a_shaft_and_two_head_lines_turned_away_from_it()
    {
        DebugDraw.DrawArrow2D(Vector3.Zero, new Vector3(4, 0, 0), 1f, 90f, Color.White, Record);

        Assert.Equal(3, lines.Count);
        Assert.Equal((Vector3.Zero, new Vector3(4, 0, 0)), lines[0]);
        // With length 1 and an angle of 90 degrees, the head lines end one unit to either side of
        // the tip at (4, 0, 0).
        Near(new Vector3(4, -1, 0), lines[1].End);
        Near(new Vector3(4, 1, 0), lines[2].End);
    }

    [Fact]
    public void Circles_and_ellipses_close_in_36_chords()
    {
        DebugDraw.DrawCircle2D(new Vector3(1, 1, 0), 2f, Color.White, Record);
        Assert.Equal(36, lines.Count);
        Near(new Vector3(1, 3, 0), lines[0].Start);
        Near(lines[0].Start, lines[^1].End);
        Assert.All(lines, l => Assert.Equal(2f, Vector3.Distance(l.End, new Vector3(1, 1, 0)), 4));

        lines.Clear();
        DebugDraw.DrawEllipse2D(Vector3.Zero, new Vector2(4, 1), Color.White, Record);
        Assert.Equal(36, lines.Count);
        Near(new Vector3(4, 0, 0), lines[0].Start);
        // A chord spans 360 / 36 = 10 degrees, so the ninth one, at index 8, ends at a quarter
        // turn.
        Near(new Vector3(0, 1, 0), lines[8].End);
    }

    [Theory]
    [InlineData(0f, 90f, 12)]
    [InlineData(90f, 0f, 12)]
    [InlineData(0f, 10f, 2)]
    [InlineData(30f, 30f, 0)]
    public void Sectors_take_one_chord_per_eight_degrees_or_part(float start, float end, int chords)
    {
        DebugDraw.DrawSector2D(Vector3.Zero, 1f, start, end, Color.White, Record);

        // The two extra lines are the radii. For 90 degrees, 90 / 8 = 11.25 is rounded up to 12
        // chords; 10 degrees gives 2 and an empty span 0.
        Assert.Equal(chords + 2, lines.Count);
        Assert.Equal(Vector3.Zero, lines[0].Start);
        Assert.Equal(Vector3.Zero, lines[^1].End);
        // The outline starts at the smaller angle, so swapping start and end gives the same first
        // radius.
        var from = MathF.Min(start, end) * MathF.PI / 180f;
        Near(new Vector3(MathF.Cos(from), MathF.Sin(from), 0), lines[0].End);
    }

    [Fact]
    public void A_flat_sector_is_measured_from_ahead_towards_the_right()
    {
        DebugDraw.DrawSector(Vector3.Zero, 2f, 0f, 90f, Color.White, Record);
        Near(new Vector3(0, 0, 2), lines[0].End);
        Near(new Vector3(2, 0, 0), lines[^1].Start);
    }
}
