/*
 * Measures the memory that a scene full of per-frame components allocates over 120 frames, and
 * fails on anything above zero. The single test fills the active scene of the DragRig world,
 * mainly through Make, which sets each component's fields while its object is still inactive. A
 * drag and 30 unmeasured frames come first, so the work of switching on and of the first frames
 * falls outside the measurement. The followers and rotating components share one target, which is
 * moved in each measured frame.
 */
using System.Numerics;
using Kelto.Cameras;
using Kelto.Effects;
using Kelto.Gameplay;
using Kelto.Meshes;
using Kelto.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Game.Tests.Presentation.Motion;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Presentation;

/// <summary>The components that work every frame: a shaking camera, spinning previews, followers and scrolling textures.</summary>
[Collection(AllocationCollection.Name)]
public sealed class PeripheryAllocationTests : IDisposable
{
    private readonly DragRig rig = new();

    private World World => rig.World;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_frame_work_of_shakes_spins_followers_and_texture_effects_allocates_nothing()
    {
        var trackball = rig.Add<DragRotator>();
        var spinner = Make<CylindricalDragRotator>("Spinner", _ => { });
        Make<Shaker>("Shake", s => s.shakedObjects = [new Shaker.ShakedObject { transform = rig.Camera.Transform }]);
        var target = new SceneObject("Target", World.Scenes.ActiveScene).Transform;
        Make<TransformFollower>("Follower", f => (f.follow, f.smoothMove) = (target, true));
        Make<RigidbodyFollower>("Pet", f => (f.follow, f.smoothSpeed) = (target, 0.2f), body: true);
        Make<Rotator>("Rotator", r => (r.transforms, r.speed) = ([target], 30));
        Make<FixedWorldRotation>("Level", r => r.transforms = [target]);
        Make<UILookAtCamera>("Label", _ => { });
        rig.Camera.SceneObject.Tag = Camera.MainCameraTag;
        var material = new Material(Color.White);
        Make<AnimatedMaterialByOffset>("Arrows", a => (a.rendererComponent, a.offsetSpeed) = (Renderer(a, material), new Vector2(0.5f, 0.1f)));
        Make<AnimatedMaterialByTiles>("Flame", a => a.rendererComponent = Renderer(a, material));
        Make<PolygonColliderWithMesh>("Outline", m => m.autoUpdateToMatchPolygon = true, mesh: true, collider: true);
        Make<MeshUVMapperByBoundingBox>("Banner", m => m.autoUpdateUvs = true, mesh: true);
        Make<CameraResize>("Fitted Camera", _ => { }, camera: true);
        // Both drag rotators spin on after a drag.
        rig.Press(rig.Centre);
        rig.Drag(new Vector2(30, 0), 5);
        rig.Release();
        rig.Test.Frames(30);

        // Only this lambda is measured. Moving the target by 0.05 and 0.02 a frame, 6 and 2.4
        // units in all, keeps the followers from settling.
        var allocated = Allocations.Of(() =>
        {
            for (var frame = 0; frame < 120; frame++)
            {
                target.Position += new Vector3(0.05f, 0, 0.02f);
                rig.Test.Frames(1);
            }
        });

        Assert.Equal(0, allocated);
        // Guards against a hollow pass: zero allocations would prove little if the rotators had
        // come to rest during the 150 frames since the release.
        Assert.True(trackball.Velocity > 1 && spinner.Velocity > 1, "both still spin");
    }

    /// <summary>
    /// Runs inside wire, so the renderer joins the owner's object before that object is switched
    /// on.
    /// </summary>
    private static MeshRenderer Renderer(Component owner, Material material)
    {
        var renderer = owner.SceneObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>
    /// The flags add the companion components ahead of T, and wire runs after T is added but before
    /// the object is switched on. T therefore wakes with its neighbours and its fields in place.
    /// </summary>
    private T Make<T>(string name, Action<T> wire, bool body = false, bool mesh = false, bool collider = false, bool camera = false) where T : Component, new()
    {
        var obj = new SceneObject(name, World.Scenes.ActiveScene);
        obj.SetActive(false);
        if (body) obj.AddComponent<Rigidbody>().IsKinematic = true;
        if (mesh) obj.AddComponent<MeshFilter>().SharedMesh = new Mesh { Vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)], Triangles = [0, 1, 2] };
        if (collider) obj.AddComponent<PolygonCollider>();
        if (camera) obj.AddComponent<Camera>();
        var component = obj.AddComponent<T>();
        wire(component);
        obj.SetActive(true);
        return component;
    }
}
