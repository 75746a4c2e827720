/*
 * Checks when GpuMeshes creates, refills and releases the graphics copy of an engine mesh. The
 * tests call TryGet with rising frame numbers, and a Recorder in place of the real device notes
 * each call with a vertex count, so the whole upload history can be compared as text. The log goes
 * to a string for the test of broken meshes.
 */
using System.Numerics;
using Raylib_cs;
using Sprintfield.Desktop.Rendering;
using Sprintfield.Engine.Platform;
using EngineMesh = Sprintfield.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Sprintfield.Desktop.Tests.Rendering;

public class GpuMeshesTests
{
    private readonly Recorder device = new();
    private readonly StringWriter output = new();
    private readonly GpuMeshes meshes;

    public GpuMeshesTests() => meshes = new GpuMeshes(device, new LogSink(output));

    [Fact]
    public void AMeshGoesUpOnceAndAgainOnlyWhenItsVersionMovesOn()
    {
        var mesh = Triangle();

        Assert.True(meshes.TryGet(mesh, 1, out _));
        Assert.True(meshes.TryGet(mesh, 2, out _));
        Assert.Equal(["create 3"], device.Calls);

        mesh.Vertices[0] = new Vector3(5, 0, 0);
        // Writing into the array does not go through a property, so the change has to be
        // announced; the vertex count is still 3, and the copy is refilled in place.
        mesh.MarkModified();
        meshes.TryGet(mesh, 3, out _);
        Assert.Equal(["create 3", "refill 3"], device.Calls);

        mesh.Vertices = [.. mesh.Vertices, Vector3.UnitZ];
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        // Assigning the arrays is enough without MarkModified. Going from 3 to 4 vertices replaces
        // the copy, and the two assignments cost one replacement because nothing is uploaded until
        // TryGet.
        meshes.TryGet(mesh, 4, out var gpu);
        Assert.Equal(["create 3", "refill 3", "release 3", "create 4"], device.Calls);
        Assert.Equal(4, gpu.VertexCount);
    }

    [Fact]
    public void ABrokenMeshIsReportedOnceAndSkippedUntilItIsMended()
    {
        var mesh = Triangle();
        meshes.TryGet(mesh, 1, out _);

        // Vertex 7 does not exist among 3. The first failed TryGet releases the old copy and logs
        // the fault; the second does neither.
        mesh.Triangles = [0, 1, 7];
        Assert.False(meshes.TryGet(mesh, 2, out _));
        Assert.False(meshes.TryGet(mesh, 3, out _));
        mesh.Triangles = [0, 1, 2];
        Assert.True(meshes.TryGet(mesh, 4, out _));

        Assert.Equal(["create 3", "release 3", "create 3"], device.Calls);
        Assert.Single(output.ToString().Split('\n'), line => line.Contains("Mesh 'Triangle' is not drawn: a triangle uses vertex 7 of 3."));
    }

    [Fact]
    public void MeshesLeftUndrawnAreReleased()
    {
        var kept = Triangle();
        var left = Triangle();
        meshes.TryGet(kept, 1, out _);
        meshes.TryGet(left, 1, out _);

        // This marks kept as used in the current frame, while left was last asked for in frame 1,
        // ReleaseAfterFrames + 4 frames earlier.
        meshes.TryGet(kept, GpuMeshes.ReleaseAfterFrames + 5, out _);
        meshes.ReleaseUnused(GpuMeshes.ReleaseAfterFrames + 5);

        Assert.Equal(["create 3", "create 3", "release 3"], device.Calls);
        // A released mesh is not lost: asking for it again creates a new copy.
        meshes.TryGet(left, GpuMeshes.ReleaseAfterFrames + 6, out _);
        Assert.Equal("create 3", device.Calls[^1]);
    }

    private static EngineMesh Triangle() => new("Triangle") { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], Triangles = [0, 1, 2] };

    private sealed class Recorder : IMeshDevice
    {
        public List<string> Calls { get; } = new();

        public RaylibMesh Create(EngineMesh mesh)
        {
            Calls.Add($"create {mesh.Vertices.Length}");
            return new RaylibMesh(mesh.Vertices.Length, mesh.Triangles.Length / 3);
        }

        /// <summary>
        /// Records the count of the existing copy, not that of the mesh being written into it.
        /// </summary>
        public void Refill(ref RaylibMesh gpu, EngineMesh mesh) => Calls.Add($"refill {gpu.VertexCount}");

        public void Release(RaylibMesh gpu) => Calls.Add($"release {gpu.VertexCount}");
    }
}
