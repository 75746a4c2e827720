/*
 * Checks the components that build or edit meshes: ground polygons split into triangles, meshes
 * mirrored from a collider's outline, and texture coordinates spread over a bounding box. The
 * polygon tests get their object from Holder, which puts the shared mesh on a filter, then set
 * points and read the filter's mesh back. Faces turns triangles into unit normals, so that winding
 * can be checked as a direction. Warnings are looked up in the log lines of the test world, which
 * is new for each test because xUnit creates an instance of the class per test.
 */
using System.Numerics;
using Kelto.Meshes;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Rendering;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Presentation;

public sealed class PolygonMeshTests : IDisposable
{
    private readonly CoreTestWorld test = new();
    /// <summary>
    /// Holder hands this one triangle to its filters, so a test can tell whether an edit wrote into
    /// the shared mesh or into another one.
    /// </summary>
    private readonly Mesh shared = new("Shared Quad") { Vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)], Triangles = [0, 1, 2] };

    public void Dispose() => test.Dispose();

    public static TheoryData<string, Vector3[]> GroundPolygons => new()
    {
        { "square", [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)] },
        { "square the other way round", [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1)] },
        { "concave L, heights ignored", [new(0, 5, 0), new(2, 5, 0), new(2, 5, 1), new(1, 0, 1), new(1, 0, 2), new(0, 0, 2)] },
    };

    [Theory]
    [MemberData(nameof(GroundPolygons))]
    public void A_ground_polygon_becomes_a_flat_mesh_whose_triangles_all_face_up(string name, Vector3[] points)
    {
        var (editable, filter) = Holder<EditableMesh>();

        editable.SetPoints(points);

        var mesh = filter.SharedMesh!;
        Assert.Equal(points.Select(p => new Vector3(p.X, 0, p.Z)), mesh.Vertices);
        // A polygon of n points splits into n - 2 triangles: the L has 6 points, so 4 triangles
        // and 12 indices.
        Assert.Equal((points.Length - 2) * 3, mesh.Triangles.Length);
        // The first two cases are the same square in opposite order, so the winding of the
        // triangles can't simply copy the order of the points.
        Assert.All(Faces(mesh), face => Assert.Equal(Vector3.UnitY, face, Near.Default));
        Assert.Equal(0f, mesh.Bounds.Max.Y);
        Assert.Null(mesh.FindProblem());
        // The name only labels the case in the test results; the discard counts as a use of the
        // parameter.
        _ = name;
    }

    [Theory]
    [InlineData("fewer than 3 points", "it has 2 points, and a polygon needs at least 3")]
    [InlineData("a point twice", "its points 0 and 2 are the same")]
    [InlineData("points in a line", "its points lie on one line, so it has no area")]
    public void A_polygon_that_cannot_be_split_leaves_the_mesh_empty_with_a_warning(string name, string reason)
    {
        Vector3[] points = name switch
        {
            "fewer than 3 points" => [new(0, 0, 0), new(1, 0, 0)],
            "a point twice" => [new(0, 0, 0), new(1, 0, 0), new(0, 0, 0), new(0, 0, 1)],
            _ => [new(0, 0, 0), new(1, 0, 1), new(2, 0, 2)],
        };
        var (editable, filter) = Holder<EditableMesh>();
        // A valid triangle goes in first, so the empty mesh below shows that the bad polygon
        // cleared it, not that it was never filled.
        editable.SetPoints([new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)]);

        editable.SetPoints(points);

        Assert.Empty(filter.SharedMesh!.Vertices);
        Assert.Empty(filter.SharedMesh!.Triangles);
        Assert.Contains(test.Lines, line => line.Type == LogType.Warning && line.Text.EndsWith("Holder (EditableMesh) leaves its mesh empty, because " + reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Editing_a_mesh_leaves_the_one_other_objects_share_as_it_was()
    {
        var other = new SceneObject("Other", test.World.Scenes.ActiveScene).AddComponent<MeshFilter>();
        other.SharedMesh = shared;
        var (editable, filter) = Holder<EditableMesh>();

        editable.SetPoints([new(0, 0, 0), new(0, 0, 4), new(4, 0, 0)]);

        Assert.NotSame(shared, filter.SharedMesh);
        Assert.Same(shared, other.SharedMesh);
        // Had the edit reached the shared mesh, this vertex would now be (4, 0, 0).
        Assert.Equal(new Vector3(1, 1, 0), shared.Vertices[2]);
    }

    [Fact]
    public void A_collider_mesh_mirrors_the_outline_facing_the_view_and_follows_it_when_asked()
    {
        var (mirror, filter) = Holder<PolygonColliderWithMesh>(m => m.autoUpdateToMatchPolygon = true, withCollider: true);
        // The point (1, 1) is a notch in the outline, so the splitting into triangles has to cope
        // with a concave corner here too.
        mirror.SetPoints([new(0, 0), new(2, 0), new(2, 2), new(1, 1), new(0, 2)]);
        var mesh = filter.SharedMesh!;
        Assert.Equal(new Vector3(1, 1, 0), mesh.Vertices[3]);
        Assert.All(Faces(mesh), face => Assert.Equal(-Vector3.UnitZ, face, Near.Default));
        test.Frames(3);
        var settled = mesh.Version;

        test.Frames(3);
        // An equal version after three more frames shows that the automatic update leaves the mesh
        // alone while the outline stays the same.
        Assert.Equal(settled, mesh.Version);
        // The collider is changed directly and not through the mirror, so only the automatic
        // update can carry the new outline to the mesh.
        mirror.PolygonCollider!.SetPoints([new(0, 0), new(0, 3), new(3, 0)]);
        test.Frames(1);

        Assert.Equal([new(0, 0, 0), new(0, 3, 0), new(3, 0, 0)], mesh.Vertices);
        Assert.Same(mesh, mirror.Mesh);
    }

    [Fact]
    public void Texture_coordinates_spread_over_the_bounding_box_and_follow_the_vertices_against_it()
    {
        var filter = new SceneObject("Banner", test.World.Scenes.ActiveScene).AddComponent<MeshFilter>();
        filter.SharedMesh = new Mesh { Vertices = [new(-2, 1, 0), new(2, 1, 0), new(2, 3, 0), new(0, 2, 5)] };
        // Switched off while the mapper is added, so that autoUpdateUvs is set before the mapper
        // first runs.
        filter.SceneObject.SetActive(false);
        var mapper = filter.SceneObject.AddComponent<MeshUVMapperByBoundingBox>();
        mapper.autoUpdateUvs = true;
        filter.SceneObject.SetActive(true);
        var mesh = filter.SharedMesh;
        // The box spans x from -2 to 2 and y from 1 to 3, and z plays no part: (0, 2, 5) gives (0
        // + 2) / 4 = 0.5 and (2 - 1) / 2 = 0.5.
        Assert.Equal([new(0, 0), new(1, 0), new(1, 1), new(0.5f, 0.5f)], mesh.Uvs);

        var moved = mesh.Vertices;
        moved[3] = new Vector3(4, 3, 0);
        mesh.Vertices = moved;
        test.Frames(1);

        // The box measured at the start still counts: x = 4 gives (4 + 2) / 4 = 1.5. A box
        // measured again would include the moved vertex and give 1.
        Assert.Equal(new Vector2(1.5f, 1), mesh.Uvs[3]);
        Assert.Equal((4f, 2f), (mapper.horizontalDiameter, mapper.verticalDiameter));
    }

    [Fact]
    public void A_mesh_with_no_height_gets_no_texture_across_it_and_a_warning()
    {
        var filter = new SceneObject("Floor", test.World.Scenes.ActiveScene).AddComponent<MeshFilter>();
        filter.SharedMesh = new Mesh { Vertices = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4)] };
        filter.SceneObject.AddComponent<MeshUVMapperByBoundingBox>();

        // With a height of 0 there is nothing to divide by, so v is 0 throughout while u still
        // runs as x / 4.
        Assert.Equal([new(0, 0), new(1, 0), new(1, 0)], filter.SharedMesh.Uvs);
        Assert.Contains(test.Lines, line => line.Type == LogType.Warning && line.Text.Contains("spans 4 x 0 in x and y", StringComparison.Ordinal));
    }

    private static IEnumerable<Vector3> Faces(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // The cross product of two edges from the first corner gives the facing: the shared
        // triangle has (1, 0, 0) x (1, 1, 0) = (0, 0, 1). A triangle without area would normalize
        // to NaN and fail the comparison.
        for (var i = 0; i < t.Length; i += 3) yield return Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
    }

    /// <summary>
    /// The filter and the optional collider are added before T, and wire runs before the object is
    /// switched on, so T wakes with its setup complete.
    /// </summary>
    private (T Component, MeshFilter Filter) Holder<T>(Action<T>? wire = null, bool withCollider = false) where T : Component, new()
    {
        var obj = new SceneObject("Holder", test.World.Scenes.ActiveScene);
        obj.SetActive(false);
        var filter = obj.AddComponent<MeshFilter>();
        filter.SharedMesh = shared;
        if (withCollider) obj.AddComponent<PolygonCollider>();
        var component = obj.AddComponent<T>();
        wire?.Invoke(component);
        obj.SetActive(true);
        return (component, filter);
    }
}
