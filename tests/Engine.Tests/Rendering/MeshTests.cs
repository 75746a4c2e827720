/*
 * Checks what a host needs from a mesh before drawing it: a version that differs after each
 * change, a named problem when the arrays do not fit together, and normals and bounds worked out
 * from the vertices. The problem cases start from the valid triangle made by the Triangle helper,
 * and each spoils one array.
 */
using System.Numerics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void EveryChangeRaisesTheVersionTheHostUploadsBy()
    {
        var mesh = new Mesh();
        var versions = new List<int> { mesh.Version };

        mesh.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        versions.Add(mesh.Version);
        mesh.Triangles = [0, 1, 2];
        versions.Add(mesh.Version);
        mesh.Vertices[1] = Vector3.UnitZ;
        // Writing one element of the array does not pass through the mesh's setter, so the change
        // has to be announced by hand.
        mesh.MarkModified();
        versions.Add(mesh.Version);
        mesh.Clear();
        versions.Add(mesh.Version);

        // Five versions are recorded, and no two may be equal; their order is not checked.
        Assert.Equal(versions.Count, versions.Distinct().Count());
    }

    /// <summary>
    /// Null stands for a mesh without problems, and other rows give a part of the expected message.
    /// With 3 vertices the valid indices are 0 to 2, so 3 is the first one out of range. Too many
    /// colours count as a problem just as too few normals do.
    /// </summary>
    public static TheoryData<string, Mesh, string?> Problems => new()
    {
        { "consistent", Triangle(), null },
        { "normals short", Triangle(m => m.Normals = [Vector3.UnitY]), "1 normals for 3 vertices" },
        { "uvs short", Triangle(m => m.Uvs = [Vector2.Zero, Vector2.One]), "2 texture coordinates" },
        { "colours long", Triangle(m => m.Colors = [Color.White, Color.White, Color.White, Color.White]), "4 colours" },
        { "index out of range", Triangle(m => m.Triangles = [0, 1, 3]), "vertex 3 of 3" },
        { "negative index", Triangle(m => m.Triangles = [0, -1, 2]), "vertex -1" },
        { "half a triangle", Triangle(m => m.Triangles = [0, 1]), "not a multiple of 3" },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void InconsistentDataIsNamedBeforeTheHostUploadsIt(string name, Mesh mesh, string? problem)
    {
        var found = mesh.FindProblem();

        if (problem is null) Assert.True(found is null, $"{name}: {found}");
        else Assert.True(found?.Contains(problem) == true, $"{name}: {found}");
    }

    [Fact]
    public void NormalsPointToTheSideFromWhichTheCornersRunClockwise()
    {
        // Seen from -z (a camera looking along +z): up, then right, is clockwise.
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Triangles = [0, 1, 2] };

        // The edges from the first corner are up and right, and their cross product (0, 1, 0) x
        // (1, 0, 0) is (0, 0, -1), towards the viewer.
        mesh.RecalculateNormals();

        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void BoundsEncloseTheVertices()
    {
        var mesh = new Mesh { Vertices = [new Vector3(-1, 2, 3), new Vector3(4, -5, 6), new Vector3(0, 0, -7)] };

        mesh.RecalculateBounds();

        // Each axis is taken by itself, so the corners of the bounds need not be vertices: the
        // minimum mixes x, y and z from three different ones.
        Assert.Equal(new MeshBounds(new Vector3(-1, -5, -7), new Vector3(4, 2, 6)), mesh.Bounds);
    }

    /// <summary>
    /// Builds a new mesh on each call, so a change made for one case cannot reach another.
    /// </summary>
    private static Mesh Triangle(Action<Mesh>? change = null)
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Triangles = [0, 1, 2] };
        change?.Invoke(mesh);
        return mesh;
    }
}
