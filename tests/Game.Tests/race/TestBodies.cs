using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Sprintfield.Game.Tests.Race;

/// <summary>Bodies for the race fixtures' hand-built tracks: box colliders, and bare runners on the runner capsule.</summary>
internal static class TestBodies
{
    public static SceneObject Box(string name, Vector3 centre, Vector3 size, int layer = 0, bool trigger = false, string tag = SceneObject.Untagged)
    {
        var box = new SceneObject(name) { Layer = layer, Tag = tag };
        box.Transform.Position = centre;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Makes an inactive runner the player's, as the race tells it: by the player controller on its object. The object
    /// stays inactive, so the controller never wakes and needs nothing of the game.
    /// </summary>
    public static void CarryPlayerController(Runner runner)
    {
        Assert.False(runner.SceneObject.ActiveSelf, "a player controller woken here would need the whole game");
        runner.SceneObject.AddComponent<PlayerController>();
    }

    /// <summary>A runner with no look: an upright capsule of the game's size on a rotation-locked body.</summary>
    public static Runner Runner(SceneObject obj, StageModel stage, int groundLayer)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0, 0.85f, 0);
        var runner = obj.AddComponent<Runner>();
        runner.stageModel = stage;
        runner.groundLayerMask = 1 << groundLayer;
        return runner;
    }
}
