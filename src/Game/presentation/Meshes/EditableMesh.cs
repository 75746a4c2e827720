using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Kelto.Meshes;

/// <summary>
/// A flat mesh in the ground plane made from the points of a polygon: its triangles face up, so the shape shows from
/// above. Points lying in a line or a polygon crossing itself leave the mesh empty, with a warning.
/// </summary>
public sealed class EditableMesh : Component
{
    public MeshFilter? meshFilter;

    private Mesh? mesh;

    // The holder's own copy, so edits never reach a mesh that other objects share.
    private Mesh? OwnMesh => mesh ??= (meshFilter ??= GetComponent<MeshFilter>())?.Mesh;

    protected override void OnCreate()
    {
        if (OwnMesh is null) DebugLog.LogWarning($"{SceneObject.Name} (EditableMesh) has no mesh to edit");
    }

    /// <summary>The polygon in order, read in x and z; each point becomes the vertex (x, 0, z).</summary>
    public void SetPoints(Vector3[] points)
    {
        if (OwnMesh is not { } mesh) return;
        var outline = new Vector2[points.Length];
        var vertices = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            outline[i] = new Vector2(points[i].X, points[i].Z);
            vertices[i] = new Vector3(points[i].X, 0, points[i].Z);
        }
        PolygonMeshes.Fill(mesh, outline, vertices, this);
    }
}
