using EngineMesh = Sprintfield.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Sprintfield.Desktop.Rendering;

/// <summary>Where GPU meshes are made, refilled and released: raylib in the window, a recorder in tests.</summary>
internal interface IMeshDevice
{
    /// <summary>A GPU copy of a consistent, non-empty mesh.</summary>
    RaylibMesh Create(EngineMesh mesh);

    /// <summary>Writes the mesh into a GPU copy made for a mesh of the same sizes.</summary>
    void Refill(ref RaylibMesh gpu, EngineMesh mesh);

    void Release(RaylibMesh gpu);
}
