namespace Sprintfield.Engine.Rendering;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private readonly OwnedCopy<Mesh> own = new();

    /// <summary>The mesh as assigned, possibly shared with other objects (a primitive's, for instance).</summary>
    public Mesh? SharedMesh;

    /// <summary>
    /// This object's own mesh: the first read replaces a shared mesh by a copy, so edits stay on this object.
    /// Writing it makes the given mesh this object's own.
    /// </summary>
    public Mesh? Mesh
    {
        get => own.Take(ref SharedMesh, static m => m.Copy());
        set => own.Adopt(ref SharedMesh, value);
    }
}
