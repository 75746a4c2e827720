using Sprintfield.Engine.Platform;
using EngineMesh = Sprintfield.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// The GPU copy of each engine mesh drawn, made on first use and again whenever the mesh's version moves on
/// (refilled in place when its sizes are unchanged). Meshes left undrawn for a while are released. A mesh that
/// cannot be drawn is reported once per version and skipped.
/// </summary>
internal sealed class GpuMeshes(IMeshDevice device, ILogSink log) : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its GPU copy is released.</summary>
    public const int ReleaseAfterFrames = 600;

    private readonly Dictionary<EngineMesh, Entry> entries = new();
    private readonly List<EngineMesh> released = new();

    /// <summary>The GPU mesh to draw, or false when the mesh has nothing drawable.</summary>
    public bool TryGet(EngineMesh mesh, long frame, out RaylibMesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            entries.Add(mesh, entry);
        }
        entry.LastDrawnFrame = frame;
        if (entry.Version != mesh.Version) Refresh(mesh, entry);
        gpu = entry.Gpu;
        return entry.Drawable;
    }

    /// <summary>Releases the GPU copies of meshes not drawn for <see cref="ReleaseAfterFrames"/> frames.</summary>
    public void ReleaseUnused(long frame)
    {
        foreach (var (mesh, entry) in entries)
            if (frame - entry.LastDrawnFrame > ReleaseAfterFrames) released.Add(mesh);
        foreach (var mesh in released)
        {
            Release(entries[mesh]);
            entries.Remove(mesh);
        }
        released.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Release(entry);
        entries.Clear();
    }

    private void Refresh(EngineMesh mesh, Entry entry)
    {
        entry.Version = mesh.Version;
        if (mesh.FindProblem() is { } problem)
        {
            log.Warning($"Mesh '{mesh.Name}' is not drawn: {problem}.");
            Release(entry);
            return;
        }
        if (mesh.Vertices.Length == 0 || mesh.Triangles.Length == 0)
        {
            Release(entry);
            return;
        }
        if (entry.Drawable && entry.Gpu.VertexCount == mesh.Vertices.Length && entry.Gpu.TriangleCount * 3 == mesh.Triangles.Length)
        {
            device.Refill(ref entry.Gpu, mesh);
            return;
        }
        Release(entry);
        entry.Gpu = device.Create(mesh);
        entry.Drawable = true;
    }

    private void Release(Entry entry)
    {
        if (!entry.Drawable) return;
        device.Release(entry.Gpu);
        entry.Gpu = default;
        entry.Drawable = false;
    }

    private sealed class Entry
    {
        public RaylibMesh Gpu;
        public int Version;
        public bool Drawable;
        public long LastDrawnFrame;
    }
}
