using System.Numerics;

namespace Sprintfield.Desktop.Rendering;

/// <summary>An indexed triangle mesh in raylib's space: counter-clockwise triangles face outwards.</summary>
internal sealed record MeshGeometry(Vector3[] Positions, Vector3[] Normals, ushort[] Indices);
