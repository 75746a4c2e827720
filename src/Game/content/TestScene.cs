/*
 * Fills a given scene entirely from code through Build. Light, fog and cameras come first, then
 * one OvalTrack is made and shared: Track lays boxes along it and Runner places each runner on it
 * and hands it to that runner's LoopRunner. Visible solids go through Shape, which adds no
 * collider, so Ground and Track add their own. Variation comes from index arithmetic rather than
 * chance, so the layout is the same on every build.
 */
using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Mathematics;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The render model's test ground: forty runners dropped from different heights onto a looping track of 200 boxes,
/// then running round it for ever, under a sun, in fog, with dust at their feet and confetti in the infield, seen
/// through two virtual cameras that take turns.
/// </summary>
public static class TestScene
{
    public const string Name = "Test";

    public const int RunnerCount = 40;
    /// <summary>
    /// Keep this even: lifts alternate by index, so box 199 (raised) meets box 0 (not raised) where
    /// the loop closes. An odd count would put two level boxes side by side there.
    /// </summary>
    public const int TrackBoxes = 200;
    /// <summary>
    /// Used both as the runners' layer and as the bit cleared from their ground mask, so the two
    /// cannot drift apart.
    /// </summary>
    public const int RunnerLayer = 8;

    private const float TrackWidth = 5f;
    private const float TrackThickness = 0.3f;

    private static readonly Color Sky = Color.FromBytes(160, 205, 250);
    private static readonly Color[] RunnerColors =
    [
        Color.FromBytes(235, 70, 90), Color.FromBytes(60, 130, 240), Color.FromBytes(250, 200, 40), Color.FromBytes(70, 200, 110),
        Color.FromBytes(170, 90, 230), Color.FromBytes(250, 130, 40), Color.FromBytes(40, 200, 210), Color.FromBytes(245, 110, 190),
    ];

    public static void Build(Scene scene)
    {
        var settings = scene.RenderSettings;
        settings.AmbientLight = new Color(0.5f, 0.52f, 0.6f);
        settings.FogEnabled = true;
        settings.FogMode = FogMode.Linear;
        // The same colour as the camera background, so distant objects fade into the sky. Fog is
        // complete at 110, well inside the far clip of 200, which hides the clipping edge.
        settings.FogColor = Sky;
        settings.FogStart = 30;
        settings.FogEnd = 110;

        Cameras(scene);
        var sun = new SceneObject("Sun", scene);
        sun.Transform.LocalEulerAngles = new Vector3(50, -35, 0);
        sun.AddComponent<DirectionalLight>().Color = Color.FromBytes(255, 246, 230);

        // One instance serves boxes and runners alike, so changing these sizes moves both
        // together.
        var track = new OvalTrack(straightLength: 30, radius: 9);
        Ground(scene);
        Track(scene, track);
        Podium(scene);
        Fountain(scene, new Vector3(0, 0, -9), Color.FromBytes(255, 220, 70));
        Fountain(scene, new Vector3(0, 0, 9), Color.FromBytes(90, 220, 255));

        var look = new RunnerLook();
        for (var i = 0; i < RunnerCount; i++) Runner(scene, look, track, i);

        var title = new SceneObject("Title", scene).AddComponent<ScreenText>();
        title.Text = "Sprintfield";
        title.Anchor = new Vector2(0.5f, 0.93f);
        title.FontSize = 48;
    }

    private static void Cameras(Scene scene)
    {
        var main = new SceneObject("Main Camera", scene);
        var camera = main.AddComponent<Camera>();
        camera.Background = Sky;
        camera.FarClip = 200;
        // The blend must stay shorter than the cycler's Interval (6 s), or a switch would begin
        // before the last one has settled.
        main.AddComponent<CameraBrain>().BlendDuration = 1.5f;

        var wide = VirtualCamera(scene, "Wide Camera", new Vector3(0, 38, -44), new Vector3(0, 0, 3), 50);
        var low = VirtualCamera(scene, "Low Camera", new Vector3(16, 4, -24), new Vector3(8, 1, -8), 55);
        var cycler = new SceneObject("Camera Cycler", scene).AddComponent<VirtualCameraCycler>();
        // Order matters: the cycler raises index 0 first, so the scene opens on the wide view.
        cycler.Cameras = [wide, low];
    }

    private static VirtualCamera VirtualCamera(Scene scene, string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var obj = new SceneObject(name, scene);
        obj.Transform.Position = position;
        // Comes after the position is set, since the direction to the target depends on where the
        // camera stands.
        obj.Transform.LookAt(lookAt);
        var virtualCamera = obj.AddComponent<VirtualCamera>();
        virtualCamera.FieldOfView = fieldOfView;
        virtualCamera.FarClip = 200;
        return virtualCamera;
    }

    private static void Ground(Scene scene)
    {
        var ground = Shape(new SceneObject("Ground", scene), PrimitiveShape.Plane, Vector3.Zero, new Vector3(16, 1, 16), new Material(Color.FromBytes(110, 190, 100), "Grass"));
        var collider = ground.AddComponent<BoxCollider>();
        collider.Size = new Vector3(10, 1, 10);
        // Centred half its height down, the box has its top at y = 0, level with the plane, and
        // gives the flat ground some thickness below.
        collider.Center = new Vector3(0, -0.5f, 0);
    }

    private static void Track(Scene scene, OvalTrack track)
    {
        // The root stays at the origin, so local box positions equal the track's points. Moving it
        // would shift the boxes but not the runners, who take their places from the OvalTrack.
        var root = new SceneObject("Track", scene).Transform;
        var surface = new Material(Color.White, "Track") { MainTexture = new Texture("textures/track.png") };
        var kerb = new Material(Color.FromBytes(245, 245, 240), "Kerb");
        // Derived from the track's length, so the boxes close the loop whatever its size.
        var boxLength = track.Length / TrackBoxes;
        for (var i = 0; i < TrackBoxes; i++)
        {
            // The middle of the box's stretch: box 0 is centred at 0.5 lengths and box 199 at
            // 199.5, so the last ends exactly where the first begins.
            var distance = (i + 0.5f) * boxLength;
            var direction = track.DirectionAt(distance);
            // Neighbours overlap a little on the bends; every other one sits a hair higher so their tops never fight.
            var lift = TrackThickness / 2 + (i % 2) * 0.004f;
            // Half the thickness lifts the box to rest on the track point: even boxes are centred
            // 0.15 above it with tops at 0.3, odd ones at 0.154 with tops at 0.304. Every tenth
            // box takes the kerb material, 20 in all.
            var obj = Shape(new SceneObject($"Track {i}", root), PrimitiveShape.Box, track.PointAt(distance) + new Vector3(0, lift, 0),
                new Vector3(TrackWidth, TrackThickness, boxLength * 1.02f), i % 10 == 0 ? kerb : surface);
            // Atan2(X, Z) is the turn about y that carries the box's long z side onto the track's
            // direction: heading (1, 0, 0) gives 90 degrees.
            obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
            obj.AddComponent<BoxCollider>();
        }
    }

    private static void Podium(Scene scene)
    {
        var root = new SceneObject("Podium", scene).Transform;
        // Each block's centre is at half its height, so all three stand on y = 0; change a height
        // and its y must follow. They are 2 wide at x = -2, 0 and 2, so they touch without
        // overlapping.
        Shape(new SceneObject("First", root), PrimitiveShape.Box, new Vector3(0, 0.6f, 0), new Vector3(2, 1.2f, 2), new Material(Color.FromBytes(250, 205, 60), "Gold"));
        Shape(new SceneObject("Second", root), PrimitiveShape.Box, new Vector3(-2, 0.4f, 0), new Vector3(2, 0.8f, 2), new Material(Color.FromBytes(200, 205, 215), "Silver"));
        Shape(new SceneObject("Third", root), PrimitiveShape.Box, new Vector3(2, 0.25f, 0), new Vector3(2, 0.5f, 2), new Material(Color.FromBytes(210, 140, 90), "Bronze"));
        Shape(new SceneObject("Pole", root), PrimitiveShape.Cylinder, new Vector3(0, 3.2f, 0), new Vector3(0.15f, 2, 0.15f), new Material(Color.White, "Pole"));
        Shape(new SceneObject("Ball", root), PrimitiveShape.Sphere, new Vector3(0, 5.4f, 0), new Vector3(0.6f), new Material(Color.FromBytes(235, 70, 90), "Ball"));
    }

    private static void Fountain(Scene scene, Vector3 position, Color color)
    {
        var obj = new SceneObject("Confetti", scene);
        obj.Transform.Position = position;
        var confetti = obj.AddComponent<ParticleSystem>();
        confetti.Duration = 1.5f;
        confetti.RateOverTime = 0;
        // With a zero rate, this burst of 60 is the sole source of particles. They live 2.2 s
        // against a duration of 1.5 s, so if the system repeats, two bursts overlap: 120
        // particles, within the cap of 150.
        confetti.Bursts = [new ParticleBurst(0, 60)];
        confetti.StartSpeed = 9;
        confetti.ConeAngle = 22;
        confetti.GravityModifier = 0.8f;
        confetti.StartLifetime = 2.2f;
        confetti.StartSize = 0.35f;
        confetti.StartColor = color;
        confetti.MaxParticles = 150;
        confetti.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White), new GradientKey(0.7f, Color.White), new GradientKey(1, Color.White.WithAlpha(0)));
    }

    private static void Runner(Scene scene, RunnerLook look, OvalTrack track, int index)
    {
        // Even spacing of five boxes per runner, since 200 / 40 = 5.
        var distance = index * track.Length / RunnerCount;
        // Five lanes from -1.6 to 1.6. With the capsule's 0.35 radius the outermost reaches 1.95,
        // inside the track's half width of 2.5.
        var lane = (index % 5 - 2) * 0.8f;
        var direction = track.DirectionAt(distance);
        // The direction turned a quarter circle in the ground plane: (0, 0, 1) gives (-1, 0, 0).
        var left = new Vector3(-direction.Z, 0, direction.X);
        var obj = new SceneObject($"Runner {index}", scene) { Layer = RunnerLayer };
        // Drops start 2 to 9 above the track point. Lanes repeat every 5 runners and heights every
        // 8, so no two of the 40 share both.
        obj.Transform.Position = track.PointAt(distance) + left * lane + new Vector3(0, 2 + index % 8, 0);

        var body = obj.AddComponent<Rigidbody>();
        // With all rotation frozen, collisions cannot tip a runner over; the heading is given to
        // the figure's Geo instead.
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.7f;
        // Half the capsule's height, which puts the object's origin at the feet.
        capsule.Center = new Vector3(0, 0.85f, 0);

        var figure = look.Dress(obj.Transform, RunnerColors[index % RunnerColors.Length]);
        figure.Geo.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        var runner = obj.AddComponent<LoopRunner>();
        runner.Track = track;
        runner.Figure = figure;
        runner.Lane = lane;
        runner.Speed = 4.5f + index % 4 * 0.25f;
        // All bits set except bit 8, so runners do not count as ground for one another.
        runner.GroundLayerMask = ~(1 << RunnerLayer);
        runner.Dust = Dust(obj.Transform);
    }

    private static ParticleSystem Dust(Transform runner)
    {
        var dust = new SceneObject("Dust", runner).AddComponent<ParticleSystem>();
        // Does not start by itself; the runner holds the returned system in its Dust field. At 10
        // a second and 0.5 s of life about 5 particles are alive, under the cap of 12.
        dust.PlayOnEnable = false;
        dust.RateOverTime = 10;
        dust.StartLifetime = 0.5f;
        dust.StartSpeed = 0.8f;
        dust.ConeAngle = 60;
        dust.StartSize = 0.3f;
        dust.StartColor = Color.FromBytes(225, 205, 170, 150);
        dust.MaxParticles = 12;
        dust.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.White.WithAlpha(0)));
        dust.SizeOverLifetime = new AnimationCurve(new Keyframe(0, 0.6f, 0, 1.2f), new Keyframe(1, 1.6f, 1.2f, 0));
        return dust;
    }

    private static SceneObject Shape(SceneObject obj, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material)
    {
        // Local, so parts of the track and podium are placed relative to their root.
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(shape);
        obj.AddComponent<MeshRenderer>().SharedMaterial = material;
        return obj;
    }
}
