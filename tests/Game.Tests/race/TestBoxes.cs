/*
 * Builds a scene object with one box collider for a test track, placing it by its transform and
 * sizing the collider itself, so the centre given is the centre of the box.
 */
using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Game.Tests.Race;

/// <summary>Box colliders for the race fixtures' hand-built tracks.</summary>
internal static class TestBoxes
{
    public static SceneObject Add(string name, Vector3 centre, Vector3 size, int layer = 0, bool trigger = false, string tag = SceneObject.Untagged)
    {
        var box = new SceneObject(name) { Layer = layer, Tag = tag };
        box.Transform.Position = centre;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return box;
    }
}
