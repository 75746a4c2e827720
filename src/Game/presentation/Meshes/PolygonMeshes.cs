using System.Numerics;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Mathematics;
using Sprintfield.Engine.Rendering;

namespace Kelto.Meshes;

/// <summary>A flat mesh filled from an outline, as the polygon mesh components build theirs.</summary>
internal static class PolygonMeshes
{
    /// <summary>
    /// Clears the mesh and gives it the vertices (one per outline point, in order) and the outline's triangles, each
    /// clockwise in the outline's own coordinates, then its bounds. An outline that cannot be split leaves the mesh
    /// empty, with a warning naming the owner and why.
    /// </summary>
    public static void Fill(Mesh mesh, ReadOnlySpan<Vector2> outline, Vector3[] vertices, Component owner)
    {
        mesh.Clear();
        var triangles = new List<int>(Math.Max(outline.Length - 2, 0) * 3);
        if (!PolygonTriangulation.TryTriangulate(outline, triangles, out var problem))
        {
            DebugLog.LogWarning($"{owner.SceneObject.PathInHierarchy(5)} ({owner.GetType().Name}) leaves its mesh empty, because {problem}");
            return;
        }
        mesh.Vertices = vertices;
        mesh.Triangles = [.. triangles];
        mesh.RecalculateBounds();
    }
}
