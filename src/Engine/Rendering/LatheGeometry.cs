using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// Round meshes made by turning a profile about the y axis: sphere, capsule, cylinder. The profile runs from the
/// top down; two neighbouring points at the same place give a hard edge (a cylinder's rim).
/// </summary>
internal static class LatheGeometry
{
    /// <param name="profile">Radius, height and the profile's outward normal (radial, up) at each point, top first.</param>
    /// <param name="slices">Divisions around y; the seam column is repeated so the texture wraps once.</param>
    public static Mesh Build(string name, ReadOnlySpan<(float Radius, float Y, Vector2 Normal)> profile, int slices)
    {
        var columns = slices + 1;
        var vertices = new Vector3[profile.Length * columns];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        var heights = ProfileHeights(profile);
        for (var ring = 0; ring < profile.Length; ring++)
        {
            var (radius, y, normal) = profile[ring];
            for (var column = 0; column < columns; column++)
            {
                // Longitude turns from +z towards +x.
                var angle = 2 * MathF.PI * column / slices;
                var (sin, cos) = MathF.SinCos(angle);
                var index = ring * columns + column;
                vertices[index] = new Vector3(radius * sin, y, radius * cos);
                normals[index] = Vector3.Normalize(new Vector3(normal.X * sin, normal.Y, normal.X * cos));
                uvs[index] = new Vector2((float)column / slices, heights[ring]);
            }
        }

        var triangles = new List<int>();
        for (var ring = 0; ring + 1 < profile.Length; ring++)
        {
            var upper = profile[ring];
            var lower = profile[ring + 1];
            if (upper.Radius == lower.Radius && upper.Y == lower.Y) continue; // a hard edge has no area
            for (var column = 0; column < slices; column++)
            {
                var a = ring * columns + column;
                var b = a + 1;
                var d = a + columns;
                var c = d + 1;
                // Clockwise seen from outside: down the seam side, then across.
                if (upper.Radius > 0) triangles.AddRange([a, c, b]);
                if (lower.Radius > 0) triangles.AddRange([a, d, c]);
            }
        }

        var mesh = new Mesh(name) { Vertices = vertices, Normals = normals, Uvs = uvs, Triangles = triangles.ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A quarter circle of the given radius about a centre on the axis, from its top (or equator) down.</summary>
    public static IEnumerable<(float Radius, float Y, Vector2 Normal)> Arc(float radius, float centreY, float fromDegrees, float toDegrees, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var latitude = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(latitude);
            // Rounding keeps the poles exactly on the axis.
            var r = MathF.Abs(cos) < 1e-6f ? 0 : radius * cos;
            yield return (r, centreY + radius * sin, new Vector2(cos, sin));
        }
    }

    /// <summary>The texture's v along the profile: 1 at the top, 0 at the bottom, spaced by the profile's length.</summary>
    private static float[] ProfileHeights(ReadOnlySpan<(float Radius, float Y, Vector2 Normal)> profile)
    {
        var lengths = new float[profile.Length];
        for (var i = 1; i < profile.Length; i++)
        {
            var step = new Vector2(profile[i].Radius - profile[i - 1].Radius, profile[i].Y - profile[i - 1].Y).Length();
            lengths[i] = lengths[i - 1] + step;
        }
        var total = lengths[^1];
        for (var i = 0; i < lengths.Length; i++) lengths[i] = total > 0 ? 1 - lengths[i] / total : 0;
        return lengths;
    }
}
