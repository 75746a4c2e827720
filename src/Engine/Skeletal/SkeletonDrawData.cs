using System.Numerics;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// What a skeleton draws this frame, in skeleton space: the corners of every slot's attachment in drawing order,
/// their page coordinates and colours (skeleton x slot x attachment), and triangles, all of them turned to run
/// clockwise seen from -z (the front in the world's convention), whatever the mesh or a mirrored skeleton gives.
/// Triangles are grouped in runs by page. The buffers grow to the largest pose seen and are then reused.
/// </summary>
public sealed class SkeletonDrawData
{
    private Vector2[] positions = new Vector2[64];
    private Vector2[] uvs = new Vector2[64];
    private Color[] colors = new Color[64];
    private int[] indices = new int[96];
    private SkeletonDrawRun[] runs = new SkeletonDrawRun[4];
    private int runCount;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vector2> Positions => positions.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, VertexCount);
    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);
    public ReadOnlySpan<SkeletonDrawRun> Runs => runs.AsSpan(0, runCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        runCount = 0;
    }

    public void Build(Skeleton skeleton)
    {
        Clear();
        var tint = skeleton.Color;
        var slots = skeleton.Slots;
        for (var s = 0; s < slots.Count; s++)
        {
            var slot = slots[s];
            if (slot.Attachment is not TexturedAttachment { Page: { } page } attachment) continue;
            var color = Multiply(Multiply(tint, slot.Color), attachment.Color);
            if (color.A <= 0) continue;
            var count = attachment.VertexCount;
            var triangles = attachment.Triangles;
            Reserve(VertexCount + count, IndexCount + triangles.Length);
            var first = VertexCount;
            attachment.ComputeWorldVertices(slot.Bone, positions.AsSpan(first, count));
            attachment.Uvs.CopyTo(uvs.AsSpan(first, count));
            colors.AsSpan(first, count).Fill(color);
            VertexCount += count;
            AddTriangles(first, triangles);
            AddToRun(page, triangles.Length);
        }
    }

    private void AddTriangles(int first, ReadOnlySpan<int> triangles)
    {
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = first + triangles[t], b = first + triangles[t + 1], c = first + triangles[t + 2];
            var ab = positions[b] - positions[a];
            var ac = positions[c] - positions[a];
            if (ab.X * ac.Y - ab.Y * ac.X > 0) (b, c) = (c, b);
            indices[IndexCount++] = a;
            indices[IndexCount++] = b;
            indices[IndexCount++] = c;
        }
    }

    private void AddToRun(AtlasPage page, int count)
    {
        if (runCount > 0 && runs[runCount - 1].Page == page)
        {
            ref var last = ref runs[runCount - 1];
            last = last with { IndexCount = last.IndexCount + count };
            return;
        }
        if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        runs[runCount++] = new SkeletonDrawRun(page, IndexCount - count, count);
    }

    private void Reserve(int vertices, int indexCount)
    {
        if (vertices > positions.Length)
        {
            var size = Math.Max(vertices, positions.Length * 2);
            Array.Resize(ref positions, size);
            Array.Resize(ref uvs, size);
            Array.Resize(ref colors, size);
        }
        if (indexCount > indices.Length) Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
