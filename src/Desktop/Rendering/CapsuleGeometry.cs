using System.Numerics;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// A capsule 2 high and 1 wide along y, centred on the origin (raylib has none): a sphere split at its equator,
/// with the halves moved half a unit up and down; the two equator rings form the straight side.
/// </summary>
internal static class CapsuleGeometry
{
    private const float Radius = 0.5f;
    private const float HalfStraight = 0.5f;

    /// <param name="slices">Divisions around y.</param>
    /// <param name="ringsPerCap">Divisions of each cap from pole to equator.</param>
    public static MeshGeometry Build(int slices, int ringsPerCap)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(ringsPerCap, 1);

        // Rings from the top pole down; the equator appears twice, once for each cap.
        var rings = 2 * (ringsPerCap + 1);
        var columns = slices + 1; // the seam column is repeated so each ring closes
        var positions = new Vector3[rings * columns];
        var normals = new Vector3[positions.Length];
        for (var ring = 0; ring < rings; ring++)
        {
            var upper = ring <= ringsPerCap;
            var step = upper ? ring : ring - 1;
            var latitude = MathF.PI / 2 - MathF.PI * step / (2 * ringsPerCap);
            var lift = upper ? HalfStraight : -HalfStraight;
            for (var column = 0; column < columns; column++)
            {
                var longitude = 2 * MathF.PI * column / slices;
                var normal = new Vector3(
                    MathF.Cos(latitude) * MathF.Sin(longitude),
                    MathF.Sin(latitude),
                    MathF.Cos(latitude) * MathF.Cos(longitude));
                normals[ring * columns + column] = normal;
                positions[ring * columns + column] = normal * Radius + new Vector3(0, lift, 0);
            }
        }

        var indices = new ushort[(rings - 1) * slices * 6];
        var next = 0;
        for (var ring = 0; ring < rings - 1; ring++)
        {
            for (var column = 0; column < slices; column++)
            {
                var a = (ushort)(ring * columns + column);
                var b = (ushort)(a + columns);
                var c = (ushort)(b + 1);
                var d = (ushort)(a + 1);
                // Longitude turns from +z towards +x, so from outside a-b-c runs counter-clockwise.
                indices[next++] = a; indices[next++] = b; indices[next++] = c;
                indices[next++] = a; indices[next++] = c; indices[next++] = d;
            }
        }
        return new MeshGeometry(positions, normals, indices);
    }
}
