using System.Numerics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// What a skeleton draws this frame, in skeleton space: the corners of every slot's attachment in drawing order,
/// their page coordinates and colours (skeleton x slot x attachment), and triangles, all of them turned to run
/// clockwise seen from -z (the front in the world's convention), whatever the mesh or a mirrored skeleton gives.
/// Triangles are grouped in runs by page. The buffers grow to the largest pose seen and are then reused.
/// </summary>
public sealed class SkeletonDrawData
{
    private readonly TriangleBuffer triangles = new();
    private Vector2[] corners = new Vector2[16];
    private SkeletonDrawRun[] runs = new SkeletonDrawRun[4];
    private int runCount;

    public int VertexCount => triangles.VertexCount;
    public int IndexCount => triangles.IndexCount;
    public ReadOnlySpan<Vector2> Positions => triangles.Positions;
    public ReadOnlySpan<Vector2> Uvs => triangles.Uvs;
    public ReadOnlySpan<Color> Colors => triangles.Colors;
    public ReadOnlySpan<int> Indices => triangles.Indices;
    public ReadOnlySpan<SkeletonDrawRun> Runs => runs.AsSpan(0, runCount);

    public void Clear()
    {
        triangles.Clear();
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
            var corners = Corners(count);
            attachment.ComputeWorldVertices(slot.Bone, corners);
            var uvs = attachment.Uvs;
            triangles.Reserve(triangles.VertexCount + count, triangles.IndexCount + attachment.Triangles.Length);
            var first = triangles.VertexCount;
            for (var i = 0; i < count; i++) triangles.AddVertex(corners[i], uvs[i], color);
            AddTriangles(first, attachment.Triangles);
            AddToRun(page, attachment.Triangles.Length);
        }
    }

    private Span<Vector2> Corners(int count)
    {
        if (corners.Length < count) corners = new Vector2[Math.Max(count, corners.Length * 2)];
        return corners.AsSpan(0, count);
    }

    private void AddTriangles(int first, ReadOnlySpan<int> indices)
    {
        var positions = triangles.Positions;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = first + indices[t], b = first + indices[t + 1], c = first + indices[t + 2];
            var ab = positions[b] - positions[a];
            var ac = positions[c] - positions[a];
            if (ab.X * ac.Y - ab.Y * ac.X > 0) (b, c) = (c, b);
            triangles.AddIndex(a);
            triangles.AddIndex(b);
            triangles.AddIndex(c);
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
        runs[runCount++] = new SkeletonDrawRun(page, triangles.IndexCount - count, count);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
