using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.EditorGadgets;

/// <summary>The settings of an editor tool that shapes a mesh after a sprite; nothing at run time.</summary>
public sealed class FitMeshToSprite : Component
{
    public Sprite? sprite;
    public float scale = 1f;
    public bool normalizeSizeTo1x1;
    public bool reverseMesh;
    public Vector3 normal = new(0, 0, -1);
}
