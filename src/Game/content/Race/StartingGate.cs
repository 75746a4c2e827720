using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// The gate across the start segment just ahead of the start line: two posts and a bar the spawner's animator moves
/// through its four states. Closed before the stage; the bar lifts as soon as the stage starts, so a host who runs at
/// once is never seen running through it; it stays up while the field fills and once it is complete. It only shows
/// the stage's progress and blocks nobody.
/// </summary>
public static class StartingGate
{
    public const string StateParameter = "State";
    public const string Closed = "Closed";
    public const string Opening = "Opening";
    public const string Open = "Open";
    public const string AllIn = "All In";
    private const string Bar = "Bar";

    private const float PostHeight = 3.6f;
    private const float LiftDuration = 0.45f;
    private static readonly Vector3 BarDown = new(0, 0.9f, 0);
    private static readonly Vector3 BarUp = new(0, 3.3f, 0);
    private static readonly Material Stripes = new(Color.FromBytes(250, 210, 40), "Gate Bar");

    public static Animator Build(SegmentModel startSegment, float z)
    {
        foreach (var side in new[] { -1f, 1f })
            SegmentKit.Shape(startSegment, "Gate Post", new Vector3(side * (SegmentKit.HalfWidth + 0.25f), PostHeight / 2, z), new Vector3(0.3f, PostHeight, 0.3f), PrimitiveShape.Box, SegmentKit.Post);

        var gate = new SceneObject("Starting Gate", startSegment.Transform);
        gate.Transform.LocalPosition = new Vector3(0, 0, z);
        var bar = new SceneObject(Bar, gate.Transform);
        bar.Transform.LocalPosition = BarDown;
        bar.Transform.LocalScale = new Vector3(2 * SegmentKit.HalfWidth, 0.22f, 0.22f);
        bar.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(PrimitiveShape.Box);
        bar.AddComponent<MeshRenderer>().SharedMaterial = Stripes;

        var animator = gate.AddComponent<Animator>();
        animator.Controller = CreateController();
        return animator;
    }

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Starting Gate");
        controller.AddParameter(StateParameter, AnimatorParameterType.Int);
        var layer = controller.AddLayer("Base Layer");
        var closed = layer.AddState(Closed, Hold(Closed, BarDown));
        var opening = layer.AddState(Opening, new AnimationClip(Opening, LiftDuration, loop: false)
            .AnimatePosition(Bar, new PositionKey(0, BarDown), new PositionKey(LiftDuration, BarUp)));
        var open = layer.AddState(Open, Hold(Open, BarUp));
        var allIn = layer.AddState(AllIn, Hold(AllIn, BarUp));
        // The bar drops back in a short blend; the other states start where the bar already is.
        layer.AddAnyStateTransition(closed, 0.3f).When(AnimatorCondition.EqualTo(StateParameter, RunnersSpawnController.BarrierBeforeStage));
        layer.AddAnyStateTransition(opening).When(AnimatorCondition.EqualTo(StateParameter, RunnersSpawnController.BarrierStageStarted));
        layer.AddAnyStateTransition(open, 0.2f).When(AnimatorCondition.EqualTo(StateParameter, RunnersSpawnController.BarrierSpawning));
        layer.AddAnyStateTransition(allIn, 0.2f).When(AnimatorCondition.EqualTo(StateParameter, RunnersSpawnController.BarrierAllSpawned));
        return controller;
    }

    private static AnimationClip Hold(string name, Vector3 barPosition) =>
        new AnimationClip(name, 1f, loop: true).AnimatePosition(Bar, new PositionKey(0, barPosition));
}
