using Raylib_cs;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// The GPU buffer of a frame's <see cref="InstanceData"/>, filled once a frame, and the instanced draw calls that
/// read runs of it. It grows to the largest frame seen.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private uint buffer;
    private int capacity;

    public void Upload(ReadOnlySpan<InstanceData> instances)
    {
        if (instances.Length == 0) return;
        fixed (InstanceData* data = instances)
        {
            var bytes = instances.Length * InstanceData.Size;
            if (instances.Length > capacity)
            {
                if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
                capacity = Math.Max(instances.Length, capacity * 2);
                buffer = Rlgl.LoadVertexBuffer(null, capacity * InstanceData.Size, true);
            }
            Rlgl.UpdateVertexBuffer(buffer, data, bytes, 0);
        }
    }

    /// <summary>Draws the batch's copies of its mesh with the current shader.</summary>
    public void Draw(in DrawBatch batch)
    {
        Rlgl.EnableVertexArray(batch.Mesh.VaoId);
        Rlgl.EnableVertexBuffer(buffer);
        var stride = InstanceData.Size;
        var start = batch.First * stride;
        for (var column = 0u; column < 4; column++)
            Point(LitShader.ModelLocation + column, stride, start + InstanceData.ModelOffset + (int)column * 16);
        Point(LitShader.ColorLocation, stride, start + InstanceData.ColorOffset);
        Point(LitShader.EmissionLocation, stride, start + InstanceData.EmissionOffset);
        Rlgl.DrawVertexArrayElementsInstanced(0, batch.Mesh.TriangleCount * 3, null, batch.Count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }

    private static void Point(uint location, int stride, int offset)
    {
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, stride, offset);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }
}
