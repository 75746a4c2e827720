/*
 * Place does the work of a frame: FindLive picks one virtual camera, a changed pick cuts or starts
 * a blend, and the resulting CameraPose is written to the Camera on the same object. Enabling and
 * disabling add and remove the component in World.AnimationPhase, whose VirtualCameras are the
 * candidates. The blend fields carry the transition from one call of Place to the next.
 */
using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// Puts the <see cref="Camera"/> on its object where the live <see cref="VirtualCamera"/> is, with its lens, each
/// frame after the animators (so late callbacks can still shake it). When the live one changes, the camera eases
/// from where it was to the new one over <see cref="BlendDuration"/> seconds of scaled time (0 cuts at once); the
/// first virtual camera is always cut to. Without any live virtual camera the camera stays where it is.
/// </summary>
public sealed class CameraBrain : Component
{
    public float BlendDuration;

    private CameraPose blendFrom;
    private float blendElapsed;
    private bool blending;

    public VirtualCamera? ActiveVirtualCamera { get; private set; }
    public bool IsBlending => blending;

    protected override void OnEnable() => World.AnimationPhase.Add(this);
    protected override void OnDisable() => World.AnimationPhase.Remove(this);

    internal void Place(float deltaTime)
    {
        if (GetComponent<Camera>() is not { } camera) return;
        var live = FindLive();
        if (live is null)
        {
            // Forgetting the old camera makes the next live one count as the first, so it is cut
            // to even when BlendDuration is positive.
            ActiveVirtualCamera = null;
            blending = false;
            return;
        }
        if (live != ActiveVirtualCamera)
        {
            // Must read ActiveVirtualCamera before it is overwritten below: null here means there
            // is nothing to blend from.
            blending = ActiveVirtualCamera is not null && BlendDuration > 0;
            if (blending)
            {
                // Taken from the camera itself, not from the previous virtual camera, so a change
                // in the middle of a blend goes on from the pose reached so far.
                blendFrom = CameraPose.Of(camera);
                blendElapsed = 0;
            }
            ActiveVirtualCamera = live;
        }

        // Read anew each call, so a blend follows a virtual camera that is still moving.
        var target = CameraPose.Of(live);
        if (blending)
        {
            blendElapsed += deltaTime;
            var t = Math.Clamp(blendElapsed / BlendDuration, 0f, 1f);
            // Smoothstep eases both ends: 0.5 s into a 2 s blend, t is 0.25 and the weight
            // 0.15625.
            target = CameraPose.Lerp(blendFrom, target, t * t * (3 - 2 * t));
            if (t >= 1) blending = false;
        }
        target.ApplyTo(camera);
    }

    private VirtualCamera? FindLive()
    {
        var scenes = World.Scenes;
        VirtualCamera? best = null;
        var tied = false;
        foreach (var candidate in World.AnimationPhase.VirtualCameras)
        {
            var scene = candidate.SceneObject.Scene;
            if (scene != scenes.ActiveScene && scene != scenes.Persistent) continue;
            // A higher priority clears the tie: 5, 5, 10 ends untied, while 5, 10, 10 ends tied
            // and needs the hierarchy walk.
            if (best is null || candidate.Priority > best.Priority) (best, tied) = (candidate, false);
            else if (candidate.Priority == best.Priority) tied = true;
        }
        if (!tied) return best;

        // Only hierarchy order tells tied cameras apart.
        best = null;
        // Search replaces best only on a strictly higher priority, so the first found wins a tie
        // and the active scene goes before the persistent one.
        Search(scenes.ActiveScene, ref best);
        Search(scenes.Persistent, ref best);
        return best;
    }

    private static void Search(Scene scene, ref VirtualCamera? best)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Search(roots[i], ref best);
    }

    private static void Search(SceneObject obj, ref VirtualCamera? best)
    {
        // Ends the walk for the whole subtree, not just this object.
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is VirtualCamera { IsActiveAndEnabled: true } candidate && (best is null || candidate.Priority > best.Priority))
                best = candidate;
        }
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Search(transform.GetChild(i).SceneObject, ref best);
    }

    /// <summary>
    /// A snapshot by value, so blendFrom stays put while ApplyTo moves the camera.
    /// </summary>
    private readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float OrthographicSize, float NearClip, float FarClip)
    {
        public static CameraPose Of(Camera camera) =>
            new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.OrthographicSize, camera.NearClip, camera.FarClip);

        public static CameraPose Of(VirtualCamera virtualCamera) =>
            new(virtualCamera.Transform.Position, virtualCamera.Transform.Rotation, virtualCamera.FieldOfView, virtualCamera.OrthographicSize, virtualCamera.NearClip, virtualCamera.FarClip);

        public static CameraPose Lerp(CameraPose a, CameraPose b, float t) => new(
            Vector3.Lerp(a.Position, b.Position, t),
            Quaternion.Slerp(a.Rotation, b.Rotation, t),
            float.Lerp(a.FieldOfView, b.FieldOfView, t),
            float.Lerp(a.OrthographicSize, b.OrthographicSize, t),
            float.Lerp(a.NearClip, b.NearClip, t),
            float.Lerp(a.FarClip, b.FarClip, t));

        public void ApplyTo(Camera camera)
        {
            camera.Transform.SetPositionAndRotation(Position, Rotation);
            camera.FieldOfView = FieldOfView;
            camera.OrthographicSize = OrthographicSize;
            camera.NearClip = NearClip;
            camera.FarClip = FarClip;
        }
    }
}
