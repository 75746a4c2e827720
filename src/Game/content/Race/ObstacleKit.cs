using System.Numerics;
using Kelto.EditorGadgets;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// The things on the track that act on runners, in a segment's coordinates: launch pads that throw at once or on a
/// timed count, speed boosters, sweepers sliding across the track, and ball spawners. Each glows in its own colour,
/// whatever the arena's palette, so a runner reads it at a glance.
/// </summary>
public static class ObstacleKit
{
    public const string TouchTrigger = "Touch";
    public const string CountState = "Count";
    public const string LaunchState = "Launch";
    public const string LayerName = "Base Layer";
    public const float BoostMultiplier = 1.5f;
    public const float BoostDuration = 3f;

    private const float TriggerHeight = 1.5f;
    private const float SlabHeight = 0.06f;
    private const string Plate = "Plate";
    private const string Barrier = "Barrier";
    private const float BarrierHeight = 1.2f;

    // Before the controllers below, which are made with it.
    private static readonly Vector3 PlateRest = new(0, SlabHeight + 0.03f, 0);

    public static readonly Material Slab = new(Color.FromBytes(60, 64, 80), "Pad Slab");
    public static readonly Material LaunchGlow = Glowing(Color.FromBytes(40, 200, 230), "Launch Pad");
    public static readonly Material TimedGlow = Glowing(Color.FromBytes(255, 140, 30), "Timed Launch Pad");
    public static readonly Material BoostGlow = Glowing(Color.FromBytes(255, 215, 40), "Booster Arrow");
    public static readonly Material HazardGlow = Glowing(Color.FromBytes(235, 50, 60), "Sweeper");

    private static readonly AnimatorController PadBounce = CreatePadBounce();
    private static readonly AnimatorController BoosterFlow = CreateBoosterFlow();

    /// <summary>A pad that throws every runner touching it by <paramref name="launchVector"/>; its plate jumps at each touch.</summary>
    public static AutoLauncher AutoLaunchPad(SegmentModel segment, Vector3 centre, Vector2 size, Vector3 launchVector)
    {
        var pad = Pad(segment, "Launch Pad", centre, size, LaunchGlow);
        var animator = pad.AddComponent<Animator>();
        animator.Controller = PadBounce;
        var launcher = pad.AddComponent<AutoLauncher>();
        launcher.animatorComponent = animator;
        launcher.launchVector = launchVector;
        launcher.touchTrigger = new AnimatorParameter(TouchTrigger);
        return launcher;
    }

    /// <summary>
    /// A pad across the whole track ending at a low barrier: runners gather against it while the plate sinks for
    /// <paramref name="interval"/> seconds, then the barrier drops and everyone on the pad is thrown over what lies beyond.
    /// </summary>
    public static TimedLauncher TimedLaunchPad(SegmentModel segment, float minZ, float maxZ, Vector3 launchVector, float interval)
    {
        var length = maxZ - minZ;
        var pad = Pad(segment, "Timed Launch Pad", new Vector3(0, 0, (minZ + maxZ) / 2), new Vector2(2 * SegmentKit.HalfWidth, length), TimedGlow);
        var barrier = SegmentKit.Wall(segment, Barrier, Vector3.Zero, new Vector3(2 * SegmentKit.HalfWidth, BarrierHeight, 0.4f));
        barrier.Transform.SetParent(pad.Transform, worldPositionStays: false);
        barrier.Transform.LocalPosition = BarrierUp(length);

        var animator = pad.AddComponent<Animator>();
        animator.Controller = CreateTimedLaunch(length);
        var launcher = pad.AddComponent<TimedLauncher>();
        launcher.animatorComponent = animator;
        launcher.launchVector = launchVector;
        launcher.launchInterval = interval;
        launcher.launchCountAnimationState = new AnimatorState(LayerName, CountState);
        return launcher;
    }

    /// <summary>A pad that raises a runner's top speed by <see cref="BoostMultiplier"/> for <see cref="BoostDuration"/> seconds; arrows stream along it.</summary>
    public static SpeedBooster Booster(SegmentModel segment, Vector3 centre, Vector2 size)
    {
        var pad = Trigger(segment, "Booster", centre, size);
        SegmentKit.Shape(segment, "Booster Slab", centre + new Vector3(0, SlabHeight / 2, 0), new Vector3(size.X, SlabHeight, size.Y), PrimitiveShape.Box, Slab);
        for (var i = 0; i < 3; i++)
        {
            var chevron = new SceneObject("Chevron " + i, pad.Transform);
            foreach (var side in new[] { -1f, 1f })
            {
                var stroke = SegmentKit.Shape(segment, "Stroke", Vector3.Zero, new Vector3(size.X * 0.36f, 0.04f, 0.22f), PrimitiveShape.Box, BoostGlow);
                stroke.Transform.SetParent(chevron.Transform, worldPositionStays: false);
                stroke.Transform.LocalPosition = new Vector3(side * size.X * 0.16f, SlabHeight + 0.02f, 0);
                stroke.Transform.LocalEulerAngles = new Vector3(0, side * 35, 0);
            }
        }
        pad.AddComponent<Animator>().Controller = BoosterFlow;
        var booster = pad.AddComponent<SpeedBooster>();
        booster.maxSpeedMultiplier = BoostMultiplier;
        booster.boostDuration = BoostDuration;
        return booster;
    }

    /// <summary>A glowing bar that slides across the track at <paramref name="z"/>; a runner it meets at speed is knocked down.</summary>
    public static SceneObject Sweeper(SegmentModel segment, float z, float phase)
    {
        SegmentKit.Shape(segment, "Sweeper Rail", new Vector3(0, 0.01f, z), new Vector3(2 * SegmentKit.HalfWidth, 0.02f, 0.3f), PrimitiveShape.Box, Slab);
        var bar = SegmentKit.Shape(segment, "Sweeper", new Vector3(0, 0.6f, z), new Vector3(2.2f, 1.2f, 0.6f), PrimitiveShape.Box, HazardGlow);
        bar.Tag = SegmentKit.ObstacleTag;
        bar.AddComponent<BoxCollider>();
        var body = bar.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // At its fastest (about 15.7 across) it knocks down a runner running at it; slower it only shoves.
        var slide = bar.AddComponent<SlideBackAndForth>();
        slide.body = body;
        slide.amplitude = SegmentKit.HalfWidth - 2f;
        slide.period = 1.2f;
        slide.phase = phase;
        bar.AddComponent<RagdollableObstacle>().magnitudeMultiplier = 0.4f;
        return bar;
    }

    /// <summary>A spawner that rolls balls back down the track from <paramref name="position"/>.</summary>
    public static BallObstacleSpawner BallSpawner(SegmentModel segment, Vector3 position, BallObstacle ball, float delay, float interval)
    {
        var spawner = SegmentKit.Marker(segment, "Ball Spawner", position).AddComponent<BallObstacleSpawner>();
        spawner.ballObstacle = ball;
        spawner.delayToSpawn = delay;
        spawner.spawnInterval = interval;
        return spawner;
    }

    private static SceneObject Pad(SegmentModel segment, string name, Vector3 centre, Vector2 size, Material glow)
    {
        var pad = Trigger(segment, name, centre, size);
        SegmentKit.Shape(segment, name + " Slab", centre + new Vector3(0, SlabHeight / 2, 0), new Vector3(size.X, SlabHeight, size.Y), PrimitiveShape.Box, Slab);
        var plate = SegmentKit.Shape(segment, Plate, Vector3.Zero, new Vector3(size.X - 0.3f, 0.05f, size.Y - 0.3f), PrimitiveShape.Box, glow);
        plate.Transform.SetParent(pad.Transform, worldPositionStays: false);
        plate.Transform.LocalPosition = PlateRest;
        return pad;
    }

    private static SceneObject Trigger(SegmentModel segment, string name, Vector3 centre, Vector2 size)
    {
        var obj = SegmentKit.Marker(segment, name, centre);
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(size.X, TriggerHeight, size.Y);
        trigger.Center = new Vector3(0, TriggerHeight / 2, 0);
        trigger.IsTrigger = true;
        return obj;
    }

    private static Vector3 BarrierUp(float padLength) => new(0, BarrierHeight / 2, padLength / 2 + 0.2f);

    private static Vector3 BarrierDown(float padLength) => new(0, -BarrierHeight, padLength / 2 + 0.2f);

    private static Material Glowing(Color color, string name)
    {
        var material = new Material(color, name);
        material.EnableKeyword(Material.EmissionKeyword);
        material.SetColor(Material.EmissionColorId, Color.Lerp(Color.Black, color, 0.45f));
        material.GlobalIlluminationFlags = MaterialGlobalIlluminationFlags.BakedEmissive;
        return material;
    }

    // Idle, and a short jump of the plate at every touch.
    private static AnimatorController CreatePadBounce()
    {
        var controller = new AnimatorController("Launch Pad");
        controller.AddParameter(TouchTrigger, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer(LayerName);
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).AnimatePosition(Plate, new PositionKey(0, PlateRest)));
        var bounce = layer.AddState("Bounce", new AnimationClip("Bounce", 0.35f, loop: false).AnimatePosition(Plate,
            new PositionKey(0, PlateRest), new PositionKey(0.08f, PlateRest + new Vector3(0, 0.4f, 0)), new PositionKey(0.35f, PlateRest)));
        layer.AddAnyStateTransition(bounce).When(AnimatorCondition.If(TouchTrigger));
        bounce.AddTransition(idle).WithExitTime(1);
        return controller;
    }

    // The count sinks the plate like a spring being wound; the launch pops it up with the barrier down, and the
    // barrier rises again as the launched runners fly over it.
    private static AnimatorController CreateTimedLaunch(float padLength)
    {
        const float countLength = 1f;
        const float launchLength = 0.5f;
        var up = BarrierUp(padLength);
        var down = BarrierDown(padLength);
        var sunk = PlateRest - new Vector3(0, 0.12f, 0);
        var count = new AnimationClip(CountState, countLength, loop: false)
            .AnimatePosition(Plate, new PositionKey(0, PlateRest), new PositionKey(countLength, sunk))
            .AnimatePosition(Barrier, new PositionKey(0, up))
            .AddEvent(new AnimationEvent(countLength, TimedLauncher.OnCountFinishEvent));
        var launch = new AnimationClip(LaunchState, launchLength, loop: false)
            .AnimatePosition(Plate, new PositionKey(0, sunk), new PositionKey(0.08f, PlateRest + new Vector3(0, 0.5f, 0)), new PositionKey(launchLength, PlateRest))
            .AnimatePosition(Barrier, new PositionKey(0, down), new PositionKey(0.35f, down), new PositionKey(launchLength, up))
            .AddEvent(new AnimationEvent(0, TimedLauncher.OnLaunchAnimationBeginEvent))
            .AddEvent(new AnimationEvent(launchLength, TimedLauncher.OnLaunchAnimationFinishEvent));
        var controller = new AnimatorController("Timed Launch Pad");
        var layer = controller.AddLayer(LayerName);
        var counting = layer.AddState(CountState, count);
        var launching = layer.AddState(LaunchState, launch);
        counting.AddTransition(launching).WithExitTime(1);
        launching.AddTransition(counting).WithExitTime(1);
        return controller;
    }

    // Three chevrons stream forward along the booster, each taking the next one's place every cycle.
    private static AnimatorController CreateBoosterFlow()
    {
        const float cycle = 0.5f;
        const float spacing = 0.8f;
        var clip = new AnimationClip("Flow", cycle, loop: true);
        for (var i = 0; i < 3; i++)
        {
            var from = new Vector3(0, 0, (i - 1.5f) * spacing);
            clip.AnimatePosition("Chevron " + i, new PositionKey(0, from), new PositionKey(cycle, from + new Vector3(0, 0, spacing)));
        }
        var controller = new AnimatorController("Booster");
        controller.AddLayer(LayerName).AddState("Flow", clip);
        return controller;
    }
}
