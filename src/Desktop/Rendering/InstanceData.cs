using System.Numerics;
using System.Runtime.InteropServices;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// What the shader reads per drawn copy of a mesh: its model matrix in raylib's space, laid out as OpenGL wants a
/// column-vector matrix (a System.Numerics row-vector matrix's memory is exactly that), its colour and the light it
/// gives off itself (emission, black for none).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public const int ModelOffset = 0;
    public const int ColorOffset = 64;
    public const int EmissionOffset = 80;

    public Matrix4x4 Model;
    public Vector4 Color;
    public Vector4 Emission;

    public static unsafe int Size => sizeof(InstanceData);
}
