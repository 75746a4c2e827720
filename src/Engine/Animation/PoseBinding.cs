/*
 * Turns the playback of a controller's layers into local positions and rotations on the transforms
 * below one root. Bind gives each distinct pair of transform and property a slot, and Apply
 * samples, blends and writes those slots. Bind must run first, and again once the controller's
 * clips change, because curveTargets follows its clip and curve order.
 */
using System.Numerics;

namespace Sprintfield.Engine.Animation;

/// <summary>
/// The transforms an animator's clips drive, found by path once, with their rest placement (as found at binding),
/// and the buffers that blend layers and transitions into one pose each frame without allocating.
/// </summary>
internal sealed class PoseBinding
{
    /// <summary>
    /// Index i means the same target in this array and the seven below.
    /// </summary>
    private Transform[] transforms = [];
    private AnimatedProperty[] properties = [];
    private Vector4[] rest = [];
    private Vector4[] pose = [];
    /// <summary>
    /// Scratch for one layer at a time; an entry counts only where its flag in hasFrom or hasTo is
    /// set, otherwise it is stale.
    /// </summary>
    private Vector4[] from = [];
    private Vector4[] to = [];
    private bool[] hasFrom = [];
    private bool[] hasTo = [];
    // Per clip of the controller, per curve of the clip: the target index, or -1 for a path not found.
    private int[][] curveTargets = [];

    public bool IsBound { get; private set; }

    public void Unbind() => IsBound = false;

    /// <summary>
    /// Rest is whatever the transforms hold now, so binding again after Apply takes that pose as
    /// the new rest.
    /// </summary>
    public void Bind(AnimatorController controller, Transform root)
    {
        var targets = new List<(Transform Transform, AnimatedProperty Property)>();
        // This getter prepares the controller and can throw, which happens before any field here
        // changes.
        var clips = controller.AnimationClips;
        curveTargets = new int[clips.Count][];
        for (var c = 0; c < clips.Count; c++)
        {
            var curves = clips[c].Curves;
            curveTargets[c] = new int[curves.Count];
            for (var i = 0; i < curves.Count; i++)
            {
                var target = Find(root, curves[i].Path);
                if (target is null)
                {
                    curveTargets[c][i] = -1;
                    continue;
                }
                var key = (target, curves[i].Property);
                // Curves of different clips on the same property share a slot, which is what lets
                // them blend. Two clips that move one child and a third that rotates it get slots
                // 0, 0 and 1.
                var index = targets.IndexOf(key);
                if (index < 0)
                {
                    index = targets.Count;
                    targets.Add(key);
                }
                curveTargets[c][i] = index;
            }
        }

        var count = targets.Count;
        transforms = new Transform[count];
        properties = new AnimatedProperty[count];
        rest = new Vector4[count];
        pose = new Vector4[count];
        from = new Vector4[count];
        to = new Vector4[count];
        hasFrom = new bool[count];
        hasTo = new bool[count];
        for (var i = 0; i < count; i++)
        {
            (transforms[i], properties[i]) = targets[i];
            rest[i] = Read(transforms[i], properties[i]);
        }
        IsBound = true;
    }

    /// <summary>Poses the targets from every layer's state (and the state it blends into), then writes them.</summary>
    public void Apply(AnimatorController controller, LayerPlayback[] layers)
    {
        // Starting from rest returns a target that no layer animates to its rest placement.
        Array.Copy(rest, pose, pose.Length);
        foreach (var layer in layers)
        {
            Array.Clear(hasFrom);
            Array.Clear(hasTo);
            Sample(controller, layer.State, layer.Time, from, hasFrom);
            var blending = layer.Next is not null;
            if (blending) Sample(controller, layer.Next!, layer.NextTime, to, hasTo);
            var blend = layer.BlendFraction;
            for (var i = 0; i < pose.Length; i++)
            {
                if (!hasFrom[i] && !hasTo[i]) continue;
                // A side without a curve here uses the pose of the layers before. With pose 0,
                // from 4, no to and blend 0.25, the value is 3; a weight of 0.5 then gives 1.5.
                var a = hasFrom[i] ? from[i] : pose[i];
                var value = blending ? Mix(properties[i], a, hasTo[i] ? to[i] : pose[i], blend) : a;
                pose[i] = layer.Weight >= 1f ? value : Mix(properties[i], pose[i], value, layer.Weight);
            }
        }
        for (var i = 0; i < pose.Length; i++) Write(transforms[i], properties[i], pose[i]);
    }

    private void Sample(AnimatorController controller, AnimatorControllerState state, double time, Vector4[] values, bool[] present)
    {
        if (state.Clip is not { } clip) return;
        var targets = curveTargets[controller.ClipIndex(clip)];
        // At time 5 a looping clip of length 2 is sampled at 5 - 2 * 2 = 1, and one that does not
        // loop at 2. The wrap is done in double, so long playback keeps its precision.
        var at = (float)(clip.Loop ? time - Math.Floor(time / clip.Length) * clip.Length : Math.Clamp(time, 0, clip.Length));
        var curves = clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var target = targets[i];
            if (target < 0) continue;
            values[target] = curves[i].Property == AnimatedProperty.LocalPosition
                ? new Vector4(curves[i].SamplePosition(at), 0)
                : AsVector(curves[i].SampleRotation(at));
            present[target] = true;
        }
    }

    private static Transform? Find(Transform root, string path)
    {
        var current = root;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan()[range];
            // Empty segments are skipped, so an empty path gives the root itself.
            if (name.IsEmpty) continue;
            Transform? next = null;
            foreach (var child in current.Children)
            {
                // The first child with exactly this name wins, case included; a later namesake is
                // not tried even if the rest of the path fails.
                if (name.SequenceEqual(child.SceneObject.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    private static Vector4 Mix(AnimatedProperty property, Vector4 a, Vector4 b, float t) =>
        property == AnimatedProperty.LocalPosition ? Vector4.Lerp(a, b, t) : AsVector(Quaternion.Slerp(AsQuaternion(a), AsQuaternion(b), t));

    private static Vector4 Read(Transform transform, AnimatedProperty property) =>
        property == AnimatedProperty.LocalPosition ? new Vector4(transform.LocalPosition, 0) : AsVector(transform.LocalRotation);

    private static void Write(Transform transform, AnimatedProperty property, Vector4 value)
    {
        if (property == AnimatedProperty.LocalPosition) transform.LocalPosition = new Vector3(value.X, value.Y, value.Z);
        else transform.LocalRotation = AsQuaternion(value);
    }

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
