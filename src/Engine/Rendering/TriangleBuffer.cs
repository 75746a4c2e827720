using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// Coloured, textured triangles in 2D: corners (in whatever space their owner says) with texture coordinates and
/// colours, and three corner indices per triangle. Refilled by its owner into the same buffers, which grow to the
/// largest content seen.
/// </summary>
public sealed class TriangleBuffer
{
    private Vector2[] positions = new Vector2[64];
    private Vector2[] uvs = new Vector2[64];
    private Color[] colors = new Color[64];
    private int[] indices = new int[96];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vector2> Positions => positions.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, VertexCount);
    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Room for this many corners and indices in all; what is there stays.</summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        if (vertexCount > positions.Length)
        {
            var size = Math.Max(vertexCount, positions.Length * 2);
            Array.Resize(ref positions, size);
            Array.Resize(ref uvs, size);
            Array.Resize(ref colors, size);
        }
        if (indexCount > indices.Length) Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }

    /// <summary>Appends a corner (after <see cref="Reserve"/>) and returns its index.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        positions[VertexCount] = position;
        uvs[VertexCount] = uv;
        colors[VertexCount] = color;
        return VertexCount++;
    }

    /// <summary>Appends an index (after <see cref="Reserve"/>).</summary>
    public void AddIndex(int index) => indices[IndexCount++] = index;
}
