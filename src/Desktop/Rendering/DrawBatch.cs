using System.Numerics;
using Raylib_cs;

namespace Sprintfield.Desktop.Rendering;

/// <summary>Copies of one GPU mesh drawn in one call with one picture: a run of the frame's instance list.</summary>
internal struct DrawBatch
{
    public Mesh Mesh;
    public uint Texture;
    /// <summary>The texture's scale and offset in raylib's coordinates.</summary>
    public Vector4 TextureTransform;
    /// <summary>0 for particles, which show their colours unlit.</summary>
    public float Lighting;
    /// <summary>See-through copies leave the depth buffer alone.</summary>
    public bool Translucent;
    /// <summary>The sorting position it belongs to.</summary>
    public int Group;
    public int First;
    public int Count;

    public readonly bool Accepts(Mesh mesh, uint texture, Vector4 transform, float lighting) =>
        !Translucent && Mesh.VaoId == mesh.VaoId && Texture == texture && TextureTransform == transform && Lighting == lighting;
}
