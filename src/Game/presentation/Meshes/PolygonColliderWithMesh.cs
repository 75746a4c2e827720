using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;

namespace Kelto.Meshes;

/// <summary>
/// A flat mesh that mirrors its object's polygon collider, in the xy plane facing the view (-z). With
/// <see cref="autoUpdateToMatchPolygon"/> it follows the collider every frame, building again only when the outline
/// or the mesh has changed since.
/// </summary>
public sealed class PolygonColliderWithMesh : Component
{
    public bool autoUpdateToMatchPolygon;
    public PolygonCollider? polygonCollider;
    public MeshFilter? meshFilter;

    private Mesh? mesh;
    private (int Outline, int Mesh) builtFrom = (-1, -1);

    public PolygonCollider? PolygonCollider => polygonCollider;

    public Mesh? Mesh => meshFilter?.SharedMesh;

    // The holder's own copy, so edits never reach a mesh that other objects share.
    private Mesh? OwnMesh => mesh ??= (meshFilter ??= GetComponent<MeshFilter>())?.Mesh;

    protected override void OnCreate()
    {
        polygonCollider ??= GetComponent<PolygonCollider>();
        if (OwnMesh is null || polygonCollider is null)
            DebugLog.LogWarning($"{SceneObject.Name} (PolygonColliderWithMesh) needs a polygon collider and a mesh beside it");
    }

    protected override void OnUpdate()
    {
        if (!autoUpdateToMatchPolygon || mesh is null || polygonCollider is null) return;
        if (builtFrom != (polygonCollider.Version, mesh.Version)) UpdateMesh();
    }

    /// <summary>Builds the mesh from the collider's outline: each point (x, y) becomes the vertex (x, y, 0).</summary>
    public void UpdateMesh()
    {
        polygonCollider ??= GetComponent<PolygonCollider>();
        if (OwnMesh is not { } mesh || polygonCollider is null) return;
        var outline = polygonCollider.Points;
        var vertices = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++) vertices[i] = new Vector3(outline[i], 0);
        PolygonMeshes.Fill(mesh, outline, vertices, this);
        builtFrom = (polygonCollider.Version, mesh.Version);
    }

    public void SetPoints(Vector2[] points)
    {
        polygonCollider ??= GetComponent<PolygonCollider>();
        if (polygonCollider is null) return;
        polygonCollider.SetPoints(points);
        UpdateMesh();
    }
}
