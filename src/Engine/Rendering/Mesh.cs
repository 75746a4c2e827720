using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// Triangle mesh data kept in managed arrays, in the world's convention: a triangle's front is the side from which
/// its corners run clockwise, so its outward normal is Cross(b - a, c - a). Normals, texture coordinates (origin at
/// the lower left of the texture) and colours are either empty or one per vertex. Every assignment raises
/// <see cref="Version"/>, which tells the host to upload the mesh again; after changing an array in place, assign
/// it again or call <see cref="MarkModified"/>.
/// </summary>
public sealed class Mesh
{
    /// <summary>The host draws with 16-bit indices.</summary>
    public const int MaxVertices = 65536;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[] colors = [];
    private int[] triangles = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public int Version { get; private set; }
    public MeshBounds Bounds { get; private set; }

    public Vector3[] Vertices { get => vertices; set => Assign(ref vertices, value); }
    public Vector3[] Normals { get => normals; set => Assign(ref normals, value); }
    public Vector2[] Uvs { get => uvs; set => Assign(ref uvs, value); }
    public Color[] Colors { get => colors; set => Assign(ref colors, value); }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get => triangles; set => Assign(ref triangles, value); }

    public void MarkModified() => Version++;

    public void Clear()
    {
        vertices = [];
        normals = [];
        uvs = [];
        colors = [];
        triangles = [];
        Bounds = default;
        Version++;
    }

    /// <summary>A copy with arrays of its own, for an object that edits its mesh without touching the shared one.</summary>
    public Mesh Copy() => new(Name)
    {
        vertices = [.. vertices],
        normals = [.. normals],
        uvs = [.. uvs],
        colors = [.. colors],
        triangles = [.. triangles],
        Bounds = Bounds,
    };

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = new MeshBounds(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the fronts of its triangles.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }
        for (var i = 0; i < sums.Length; i++)
        {
            var length = sums[i].Length();
            sums[i] = length > 1e-12f ? sums[i] / length : Vector3.Zero;
        }
        Normals = sums;
    }

    /// <summary>What keeps the mesh from being drawn, or null when it is consistent.</summary>
    public string? FindProblem()
    {
        if (vertices.Length > MaxVertices) return $"it has {vertices.Length} vertices, more than {MaxVertices}";
        if (normals.Length != 0 && normals.Length != vertices.Length) return $"it has {normals.Length} normals for {vertices.Length} vertices";
        if (uvs.Length != 0 && uvs.Length != vertices.Length) return $"it has {uvs.Length} texture coordinates for {vertices.Length} vertices";
        if (colors.Length != 0 && colors.Length != vertices.Length) return $"it has {colors.Length} colours for {vertices.Length} vertices";
        if (triangles.Length % 3 != 0) return $"its {triangles.Length} triangle indices are not a multiple of 3";
        foreach (var index in triangles)
            if ((uint)index >= (uint)vertices.Length) return $"a triangle uses vertex {index} of {vertices.Length}";
        return null;
    }

    public override string ToString() => Name;

    private void Assign<T>(ref T[] field, T[] value)
    {
        field = value ?? throw new ArgumentNullException(nameof(value));
        Version++;
    }
}
