/*
 * Turns engine meshes into raylib GPU meshes and keeps them current. Create allocates the CPU-side
 * arrays, has Fill write the converted data into them, then uploads. Refill runs the same Fill
 * over those arrays and pushes them into the existing GPU buffers, so a mesh must come from Create
 * first and is unusable after Release.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Sprintfield.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Sprintfield.Desktop.Rendering;

/// <summary>GPU meshes through raylib, converted into its space on the way (<see cref="WorldToRaylib"/>).</summary>
internal sealed unsafe class RaylibMeshDevice : IMeshDevice
{
    public RaylibMesh Create(EngineMesh mesh)
    {
        var gpu = new RaylibMesh(mesh.Vertices.Length, mesh.Triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocTexCoords();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocIndices();
        Fill(mesh, gpu);
        // Passed by ref because the upload stores the vertex array and buffer ids in the struct;
        // Refill needs those ids.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>
    /// Nothing is reallocated, so the mesh must have the vertex and triangle counts gpu was created
    /// with.
    /// </summary>
    public void Refill(ref RaylibMesh gpu, EngineMesh mesh)
    {
        Fill(mesh, gpu);
        var vertices = gpu.VertexCount;
        Raylib.UpdateMeshBuffer(gpu, RaylibMesh.VboIdIndexVertices, gpu.Vertices, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(gpu, RaylibMesh.VboIdIndexTexCoords, gpu.TexCoords, vertices * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(gpu, RaylibMesh.VboIdIndexNormals, gpu.Normals, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(gpu, RaylibMesh.VboIdIndexColors, gpu.Colors, vertices * 4, 0);
        // Indices sit in an element buffer, hence the different call; two triangles send 2 * 3 * 2
        // = 12 bytes.
        Rlgl.UpdateVertexBufferElements(gpu.VboId[RaylibMesh.VboIdIndexIndices], gpu.Indices, gpu.TriangleCount * 3 * sizeof(ushort), 0);
    }

    public void Release(RaylibMesh gpu) => Raylib.UnloadMesh(gpu);

    // raylib's shader reads every attribute, so missing normals, coordinates and colours go up as defaults:
    // a zero normal (the shader lights it fully), coordinate (0, 0) and white.
    private static void Fill(EngineMesh mesh, RaylibMesh gpu)
    {
        var count = mesh.Vertices.Length;
        WorldToRaylib.Vectors(mesh.Vertices, gpu.VerticesAs<Vector3>());
        var normals = gpu.NormalsAs<Vector3>();
        // Any length other than the vertex count is treated as missing, not just an empty array.
        if (mesh.Normals.Length == count) WorldToRaylib.Vectors(mesh.Normals, normals);
        else normals.Clear();
        var texCoords = gpu.TexCoordsAs<Vector2>();
        if (mesh.Uvs.Length == count) WorldToRaylib.TexCoords(mesh.Uvs, texCoords);
        else texCoords.Clear();
        var colors = gpu.ColorsAs<Color>();
        if (mesh.Colors.Length == count) WorldToRaylib.Colors(mesh.Colors, colors);
        else colors.Fill(Color.White);
        WorldToRaylib.Triangles(mesh.Triangles, gpu.IndicesAs<ushort>());
    }
}
