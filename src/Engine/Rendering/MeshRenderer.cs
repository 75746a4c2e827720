namespace Sprintfield.Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object at the object's world placement, with its material.
/// Renderers draw in ascending <see cref="SortingOrder"/> (those below a <see cref="SortingGroup"/> at the group's
/// order, then their own inside it), ties in hierarchy order; the depth buffer still decides what is in front, so
/// the order matters for see-through colours, which draw over whatever was drawn before them.
/// </summary>
public sealed class MeshRenderer : Component
{
    private readonly OwnedCopy<Material> own = new();

    public Material? SharedMaterial;
    public int SortingOrder;

    /// <summary>
    /// This renderer's own material: the first read replaces a shared material by a copy, so changes show on this
    /// renderer only. Writing it makes the given material this renderer's own.
    /// </summary>
    public Material? Material
    {
        get => own.Take(ref SharedMaterial, static m => new Material(m));
        set => own.Adopt(ref SharedMaterial, value);
    }

    public Mesh? Mesh => GetComponent<MeshFilter>()?.SharedMesh;
}
