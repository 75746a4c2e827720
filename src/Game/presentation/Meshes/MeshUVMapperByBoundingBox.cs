using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Kelto.Meshes;

/// <summary>
/// Spreads the texture over the mesh's extent in x and y: the lower left corner of its bounding box gets (0, 0), the
/// upper right (1, 1). The box is taken when created; with <see cref="autoUpdateUvs"/> the coordinates follow the
/// vertices every frame they change, still against that box. A mesh with no width (or height) gets 0 across it.
/// </summary>
public sealed class MeshUVMapperByBoundingBox : Component
{
    public bool autoUpdateUvs;
    public MeshFilter? meshFilter;
    public Vector2 maxPoint;
    public Vector2 minPoint;
    public float horizontalDiameter;
    public float verticalDiameter;

    private Mesh? mesh;
    private int mappedVersion = -1;

    protected override void OnCreate()
    {
        meshFilter ??= GetComponent<MeshFilter>();
        // The holder's own copy, so new coordinates never reach a mesh that other objects share.
        mesh = meshFilter?.Mesh;
        if (mesh is null) return;
        TakeBorderPoints(mesh);
        if (!(horizontalDiameter > 0) || !(verticalDiameter > 0))
            DebugLog.LogWarning($"{SceneObject.Name} (MeshUVMapperByBoundingBox): its mesh spans {horizontalDiameter} x {verticalDiameter} in x and y, so the texture cannot spread across a side of no size");
        UpdateUvs();
    }

    protected override void OnUpdate()
    {
        if (autoUpdateUvs && mesh is not null && mesh.Version != mappedVersion) UpdateUvs();
    }

    public void UpdateUvs()
    {
        if (mesh is null) return;
        var vertices = mesh.Vertices;
        var uvs = mesh.Uvs.Length == vertices.Length ? mesh.Uvs : new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            uvs[i] = new Vector2(Across(vertices[i].X - minPoint.X, horizontalDiameter), Across(vertices[i].Y - minPoint.Y, verticalDiameter));
        if (ReferenceEquals(uvs, mesh.Uvs)) mesh.MarkModified();
        else mesh.Uvs = uvs;
        mappedVersion = mesh.Version;
    }

    private void TakeBorderPoints(Mesh source)
    {
        minPoint = new Vector2(float.MaxValue);
        maxPoint = new Vector2(float.MinValue);
        foreach (var v in source.Vertices)
        {
            minPoint = Vector2.Min(minPoint, new Vector2(v.X, v.Y));
            maxPoint = Vector2.Max(maxPoint, new Vector2(v.X, v.Y));
        }
        horizontalDiameter = maxPoint.X - minPoint.X;
        verticalDiameter = maxPoint.Y - minPoint.Y;
    }

    private static float Across(float distance, float diameter) => diameter > 0 ? distance / diameter : 0f;
}
