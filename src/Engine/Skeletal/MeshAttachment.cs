using System.Numerics;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// A picture on a triangle mesh whose corners sit in its bone's space (no weights). Each corner has coordinates in
/// fractions of the picture (<see cref="RegionUvs"/>), turned into page coordinates by <see cref="UpdateRegion"/>.
/// A linked mesh shows its own picture on its <see cref="ParentMesh"/>'s corners and triangles.
/// </summary>
public sealed class MeshAttachment(string name) : TexturedAttachment(name)
{
    private Vector2[] vertices = [];
    private Vector2[] regionUvs = [];
    private int[] triangles = [];
    private Vector2[] uvs = [];
    private MeshAttachment? parentMesh;

    /// <summary>The corners in the bone's space.</summary>
    public Vector2[] Vertices { get => vertices; set => vertices = value ?? throw new ArgumentNullException(nameof(value)); }
    public Vector2[] RegionUvs { get => regionUvs; set => regionUvs = value ?? throw new ArgumentNullException(nameof(value)); }
    public int[] TriangleIndices { get => triangles; set => triangles = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>The picture's size in skeleton units, for sizing a copy with another picture.</summary>
    public float Width { get; set; }
    public float Height { get; set; }

    /// <summary>Setting a parent shares its corners, their picture coordinates and its triangles.</summary>
    public MeshAttachment? ParentMesh
    {
        get => parentMesh;
        set
        {
            parentMesh = value;
            if (value is null) return;
            vertices = value.vertices;
            regionUvs = value.regionUvs;
            triangles = value.triangles;
            Width = value.Width;
            Height = value.Height;
        }
    }

    public override int VertexCount => vertices.Length;
    public override ReadOnlySpan<int> Triangles => triangles;
    public override ReadOnlySpan<Vector2> Uvs => uvs;

    public override void UpdateRegion()
    {
        if (uvs.Length != regionUvs.Length) uvs = new Vector2[regionUvs.Length];
        for (var i = 0; i < regionUvs.Length; i++) uvs[i] = PageUv(regionUvs[i].X, regionUvs[i].Y);
    }

    public override void ComputeWorldVertices(Bone bone, Span<Vector2> output)
    {
        for (var i = 0; i < vertices.Length; i++) output[i] = bone.LocalToSkeleton(vertices[i]);
    }

    /// <summary>A copy with the same picture that shares this one's corners and triangles (and parent, when linked).</summary>
    public override Attachment Copy(string name)
    {
        var copy = new MeshAttachment(name);
        CopyRegionTo(copy);
        if (parentMesh is not null) copy.ParentMesh = parentMesh;
        else
        {
            copy.vertices = vertices;
            copy.regionUvs = regionUvs;
            copy.triangles = triangles;
            copy.Width = Width;
            copy.Height = Height;
        }
        copy.UpdateRegion();
        return copy;
    }
}
