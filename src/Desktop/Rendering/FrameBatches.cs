using System.Numerics;
using Raylib_cs;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// A frame's draw calls and the instance data they read. Copies go in in drawing order, each sorting position
/// opened with <see cref="BeginGroup"/>. Within a position the opaque copies share a call whenever mesh, picture
/// and lighting match, since the depth buffer sorts them anyway, and are drawn before that position's see-through
/// copies, which keep their order, a call each. The arrays grow to the largest frame and are then reused.
/// </summary>
internal sealed class FrameBatches
{
    private DrawBatch[] created = new DrawBatch[64];
    private DrawBatch[] ordered = new DrawBatch[64];
    private int[] placeOf = new int[64];
    private int[] filled = new int[64];
    private int[] batchOf = new int[1024];
    private InstanceData[] added = new InstanceData[1024];
    private InstanceData[] instances = new InstanceData[1024];
    private int batchCount;
    private int instanceCount;
    private int group;
    private int groupStart;

    /// <summary>In drawing order, after <see cref="Finish"/>.</summary>
    public ReadOnlySpan<DrawBatch> Batches => ordered.AsSpan(0, batchCount);
    public ReadOnlySpan<InstanceData> Instances => instances.AsSpan(0, instanceCount);

    public void Clear()
    {
        batchCount = 0;
        instanceCount = 0;
        group = 0;
        groupStart = 0;
    }

    /// <summary>Starts a new sorting position: nothing added from now on shares a call with what came before.</summary>
    public void BeginGroup()
    {
        group++;
        groupStart = batchCount;
    }

    /// <summary>A copy of a renderer's mesh: see-through when its colour is, sharing a call when it can.</summary>
    public void Add(Mesh mesh, uint texture, Vector4 transform, in InstanceData instance)
    {
        var translucent = instance.Color.W < 1f;
        var batch = -1;
        if (!translucent)
        {
            for (var i = groupStart; i < batchCount && batch < 0; i++)
                if (created[i].Accepts(mesh, texture, transform, lighting: 1)) batch = i;
        }
        if (batch < 0) batch = Open(mesh, texture, transform, lighting: 1, translucent);
        AddTo(batch, instance);
    }

    /// <summary>Starts a call of its own, for copies added with <see cref="AddTo"/>.</summary>
    /// <returns>The call's number.</returns>
    public int Open(Mesh mesh, uint texture, Vector4 transform, float lighting, bool translucent)
    {
        if (batchCount == created.Length) GrowBatches();
        created[batchCount] = new DrawBatch
        {
            Mesh = mesh,
            Texture = texture,
            TextureTransform = transform,
            Lighting = lighting,
            Translucent = translucent,
            Group = group,
        };
        return batchCount++;
    }

    public void AddTo(int batch, in InstanceData instance)
    {
        created[batch].Count++;
        if (instanceCount == added.Length)
        {
            Array.Resize(ref added, added.Length * 2);
            Array.Resize(ref batchOf, added.Length);
            Array.Resize(ref instances, added.Length);
        }
        added[instanceCount] = instance;
        batchOf[instanceCount++] = batch;
    }

    /// <summary>Puts each position's opaque calls before its see-through ones and the instances in call order.</summary>
    public void Finish()
    {
        var next = 0;
        for (var start = 0; start < batchCount;)
        {
            var end = start;
            while (end < batchCount && created[end].Group == created[start].Group) end++;
            for (var i = start; i < end; i++) if (!created[i].Translucent) placeOf[i] = next++;
            for (var i = start; i < end; i++) if (created[i].Translucent) placeOf[i] = next++;
            start = end;
        }
        for (var i = 0; i < batchCount; i++) ordered[placeOf[i]] = created[i];
        var first = 0;
        for (var i = 0; i < batchCount; i++)
        {
            ordered[i].First = first;
            first += ordered[i].Count;
            filled[i] = 0;
        }
        for (var i = 0; i < instanceCount; i++)
        {
            var place = placeOf[batchOf[i]];
            instances[ordered[place].First + filled[place]++] = added[i];
        }
    }

    private void GrowBatches()
    {
        var size = created.Length * 2;
        Array.Resize(ref created, size);
        Array.Resize(ref ordered, size);
        Array.Resize(ref placeOf, size);
        Array.Resize(ref filled, size);
    }
}
