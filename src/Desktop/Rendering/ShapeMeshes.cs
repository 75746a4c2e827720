/*
 * Builds the primitive shapes once in the constructor, partly with raylib's generators and partly
 * from vertex data, and hands them out by shape until Dispose unloads them. Construction uploads
 * to the GPU, so raylib's window must be open first. The indexer returns struct copies that share
 * the same buffers, so callers must not unload them.
 */
using System.Numerics;
using Raylib_cs;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Desktop.Rendering;

/// <summary>One GPU mesh per primitive shape, sized and centred as the engine defines them, made once.</summary>
internal sealed class ShapeMeshes : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];

    public ShapeMeshes()
    {
        meshes[(int)PrimitiveShape.Box] = Raylib.GenMeshCube(1, 1, 1);
        meshes[(int)PrimitiveShape.Sphere] = Raylib.GenMeshSphere(0.5f, 16, 24);
        meshes[(int)PrimitiveShape.Capsule] = Upload(CapsuleGeometry.Build(24, 8));
        meshes[(int)PrimitiveShape.Cylinder] = CentredCylinder();
        meshes[(int)PrimitiveShape.Plane] = Raylib.GenMeshPlane(10, 10, 1, 1);
    }

    public Mesh this[PrimitiveShape shape] => meshes[(int)shape];

    public void Dispose()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
    }

    // raylib's cylinder stands on the origin; ours is centred on it.
    private static Mesh CentredCylinder()
    {
        var mesh = Raylib.GenMeshCylinder(0.5f, 2, 24);
        var vertices = mesh.VerticesAs<Vector3>();
        // A height of 2 gives y from 0 to 2; subtracting 1 makes it -1 to 1.
        for (var i = 0; i < vertices.Length; i++) vertices[i].Y -= 1;
        // The generator has already uploaded the mesh, so the moved positions (buffer 0) are sent
        // again.
        Raylib.UpdateMeshBuffer<Vector3>(mesh, 0, vertices, 0);
        return mesh;
    }

    /// <summary>
    /// Copies the geometry as it is, without WorldToRaylib's mirroring or winding reversal.
    /// </summary>
    private static Mesh Upload(MeshGeometry geometry)
    {
        var mesh = new Mesh(geometry.Positions.Length, geometry.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        geometry.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        geometry.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        geometry.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
