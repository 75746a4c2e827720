using System.Numerics;
using Kelto.Reporting;
using Kelto.Utils;
using Kelto.Vibration;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// A runner template: the humanoid on an upright capsule body, and its tag floating over its head on a canvas of its
/// own (the rank or name, the leader's crown, the country flag). A copy's tag follows the copy; the camera it is
/// projected through is set on the copy (<see cref="Tag"/>).
/// </summary>
public static class RunnerTemplate
{
    public const string TagName = "Tag";
    public const string RankContainerName = "Rank";
    public const string RankSuffixName = "Rank Suffix";
    public const string IndicatorName = "Indicator";
    public const string NameName = "Name";

    // Body tuning from the design notes: capsule radius 0.35 and height 1.7, no friction, an explicit mass.
    private const float CapsuleRadius = 0.35f;
    private const float CapsuleHeight = 1.7f;
    private const float Mass = 1f;
    private static readonly Vector3 TagOffset = new(0, 2.35f, 0);

    private static readonly Color Gold = Color.FromBytes(255, 196, 40);
    private static readonly Color Shadow = Color.FromBytes(20, 26, 51, 190);

    public static Runner Create(World world, RunnerLook look, string name, Color bodyColor, bool isPlayer, StageModel stageModel, BIController bi)
    {
        var obj = new SceneObject(name, world.Scenes.Templates) { Layer = RaceLayers.Runners, Tag = isPlayer ? Runner.PlayerTag : SceneObject.Untagged };
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        capsule.Center = new Vector3(0, CapsuleHeight / 2, 0);

        var figure = look.Dress(obj.Transform, bodyColor);
        var animations = obj.AddComponent<RunnerAnimationsController>();
        animations.animator = figure.Animator;

        var runner = obj.AddComponent<Runner>();
        runner.stageModel = stageModel;
        runner.bi = bi;
        runner.finishLineTag = SegmentKit.FinishTag;
        runner.obstacleTag = SegmentKit.ObstacleTag;
        runner.runnerGeo = figure.Geo;
        runner.runnerMeshRenderer = figure.Body;
        // White, so a skin's texture shows its own colours.
        runner.textureMaterial = new Material(Color.White, name + " Pattern");
        runner.hatParent = figure.HatParent;
        runner.animationsController = animations;
        runner.groundLayerMask = RaceLayers.GroundMask;
        runner.speedBoostParticles = BoostTrail(obj.Transform);
        RunnerRagdollKit.Attach(runner, look, figure, bodyColor);
        var tag = AddTag(obj, runner);
        if (!isPlayer) return runner;
        AddName(tag, runner);
        AddIndicator(obj.Transform, runner);
        // Only the player's own boosts and falls are felt, not the rivals'.
        runner.speedBoostVibration = nameof(VibrationType.MediumImpact);
        runner.respawnVibration = nameof(VibrationType.HeavyImpact);
        return runner;
    }

    /// <summary>The copy's floating tag, which needs the camera it is seen through.</summary>
    public static WorldPointFollower Tag(Runner runner) =>
        ComponentUtils.FindChildComponent<WorldPointFollower>(runner.SceneObject, TagName, includeInactive: true)!;

    /// <summary>The part of the copy's tag that shows the rank.</summary>
    public static SceneObject RankContainer(Runner runner) => Tag(runner).Transform.Find(RankContainerName)!.SceneObject;

    public static Label RankSuffix(Runner runner) =>
        ComponentUtils.FindChildComponent<Label>(RankContainer(runner), RankSuffixName, includeInactive: true)!;

    private static SceneObject AddTag(SceneObject obj, Runner runner)
    {
        var canvasObject = SceneObject.CreateUI("Tag Canvas", obj.Transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = -100;
        UiKit.Scaler(canvasObject);

        var tag = UiKit.Box(TagName, canvasObject.Transform, Vector2.Zero, Vector2.Zero, new Vector2(260, 150));
        UiKit.RectOf(tag).Pivot = new Vector2(0.5f, 0);
        var follower = tag.AddComponent<WorldPointFollower>();
        follower.Target = obj.Transform;
        follower.Offset = TagOffset;

        var rank = UiKit.Box(RankContainerName, tag.Transform, new Vector2(0.5f, 0), new Vector2(30, 0), new Vector2(180, 84));
        UiKit.Panel(rank, Shadow, 42).RaycastTarget = false;
        var number = UiKit.Box("Rank Number", rank.Transform, new Vector2(0.5f, 0.5f), new Vector2(12, 0), new Vector2(100, 84));
        UiKit.RectOf(number).Pivot = new Vector2(1, 0.5f);
        runner.runnerText = UiKit.Text(number, "", 64, Color.White, Alignment.MiddleRight);
        var suffix = UiKit.Box(RankSuffixName, rank.Transform, new Vector2(0.5f, 0.5f), new Vector2(14, 10), new Vector2(70, 60));
        UiKit.RectOf(suffix).Pivot = new Vector2(0, 0.5f);
        UiKit.Text(suffix, "", 40, Gold, Alignment.MiddleLeft);

        // With the rank, so the leader's crown shows only while the rank does.
        var crown = UiKit.Box("Crown", rank.Transform, new Vector2(0.5f, 1), new Vector2(0, 2), new Vector2(90, 50));
        UiKit.RectOf(crown).Pivot = new Vector2(0.5f, 0);
        runner.crown = crown.AddComponent<CanvasGroup>();
        UiKit.Panel(UiKit.Box("Crown Band", crown.Transform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(90, 20)), Gold, 6).RaycastTarget = false;
        for (var i = -1; i <= 1; i++)
            UiKit.Panel(UiKit.Box("Crown Point", crown.Transform, new Vector2(0.5f, 0), new Vector2(i * 34, 32), new Vector2(20, 26)), Gold, 8).RaycastTarget = false;

        var flag = UiKit.Box("Flag", tag.Transform, new Vector2(0, 0), new Vector2(0, 21), new Vector2(64, 42));
        runner.flag = UiKit.Panel(flag, Color.White, 6);
        runner.flag.RaycastTarget = false;
        return tag;
    }

    // The player's own name over the rank and the crown, as written: a name is never read as markup.
    private static void AddName(SceneObject tag, Runner runner)
    {
        var name = UiKit.Box(NameName, tag.Transform, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(300, 56));
        UiKit.RectOf(name).Pivot = new Vector2(0.5f, 0);
        UiKit.Panel(name, Shadow, 28).RaycastTarget = false;
        runner.usernameText = UiKit.Text(UiKit.Fill("Text", name.Transform), "", 40, Color.White);
        runner.usernameText.RichText = false;
        runner.usernameText.Wrap = false;
    }

    // Golden sparks streaming off a boosted runner; they stay where they were shed, so they trail behind it.
    private static ParticleSystem BoostTrail(Transform parent)
    {
        var obj = new SceneObject("Boost Trail", parent);
        obj.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var trail = obj.AddComponent<ParticleSystem>();
        trail.PlayOnEnable = false;
        trail.Looping = true;
        trail.RateOverTime = 40;
        trail.StartLifetime = 0.45f;
        trail.StartSpeed = 0.6f;
        trail.ConeAngle = 180;
        trail.ShapeRadius = 0.35f;
        trail.StartSize = 0.16f;
        trail.StartColor = Color.FromBytes(255, 200, 60);
        trail.MaxParticles = 30;
        trail.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.White.WithAlpha(0)));
        return trail;
    }

    // A disc at the player's feet, shown while the race is on; over the gap it stays at the ground's height.
    private static void AddIndicator(Transform parent, Runner runner)
    {
        var indicator = new SceneObject(IndicatorName, parent);
        var follower = indicator.AddComponent<RunnerGroundFollower>();
        follower.runnerToFollow = runner;
        follower.groundLayer = RaceLayers.GroundMask;
        var disc = new SceneObject("Disc", indicator.Transform);
        disc.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        disc.Transform.LocalScale = new Vector3(1.2f, 0.01f, 1.2f);
        disc.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(PrimitiveShape.Cylinder);
        disc.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.FromBytes(255, 196, 40, 160), "Player Indicator");
    }
}
