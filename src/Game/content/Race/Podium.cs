using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The podium the race ends on, behind the start where the race view never looks: three steps for places 1 to 3
/// (the highest in the middle), a spot on the ground beside them for the player placed lower, a figure and a burst
/// of confetti for each, and the win and lose cameras. The cameras look away from the track, so no runner or its
/// tag shows behind the podium. The leaderboard's timing is the default of its component.
/// </summary>
public static class Podium
{
    public static readonly Vector3 Position = new(0, 0, -60);

    // Slot order: places 1, 2, 3, then the player's lower spot. Step tops, as offsets from the podium's centre.
    // The figures face +z, towards the cameras: place 2 at +x shows on the left, place 3 on the right.
    private static readonly Vector3[] SlotTops = [new(0, 1.2f, 0), new(2.2f, 0.8f, 0), new(-2.2f, 0.5f, 0), new(-4.8f, 0, 1.5f)];
    private static readonly Color[] SlotColors = [Color.FromBytes(255, 196, 40), Color.FromBytes(200, 208, 220), Color.FromBytes(214, 136, 72), Color.FromBytes(120, 132, 160)];
    private static readonly Color Plaza = Color.FromBytes(236, 232, 222);
    private static readonly Color NameShadow = Color.FromBytes(20, 26, 51, 190);
    private const float StepWidth = 2f;
    private const float NameHeight = 2.3f;

    public static LeaderboardController Build(Scene scene, RaceAssets race, Camera camera)
    {
        var root = new SceneObject("Podium", scene);
        root.Transform.Position = Position;
        var board = root.AddComponent<LeaderboardController>();
        board.runnerRankModel = race.Ranks;

        Block("Plaza", root.Transform, new Vector3(0, -0.2f, 0), new Vector3(14, 0.4f, 10), Plaza);
        for (var slot = 0; slot < 3; slot++)
        {
            var top = SlotTops[slot];
            Block("Step " + (slot + 1), root.Transform, new Vector3(top.X, top.Y / 2, 0), new Vector3(StepWidth, top.Y, StepWidth), SlotColors[slot]);
        }

        var figures = new SceneObject("Figures", root.Transform).Transform;
        var effects = new SceneObject("Effects", root.Transform).Transform;
        board.runnerAppearFx = new SceneObject[SlotTops.Length];
        for (var slot = 0; slot < SlotTops.Length; slot++)
        {
            Figure(figures, race, camera, slot);
            board.runnerAppearFx[slot] = Confetti(effects, slot);
        }

        // Each camera aims below its figures, so they stand in the upper half, clear of the win menu.
        board.firstWinVCamera = View("Win Camera 1", root.Transform, new Vector3(0, 3.6f, 11), new Vector3(0, 0.6f, 0));
        board.secondWinVCamera = View("Win Camera 2", root.Transform, new Vector3(0, 3.2f, 7), SlotTops[0] + new Vector3(0, -0.3f, 0));
        board.firstLoseVCamera = View("Lose Camera 1", root.Transform, new Vector3(-2, 3.6f, 12), new Vector3(-2, 0.4f, 0));
        board.secondLoseVCamera = View("Lose Camera 2", root.Transform, new Vector3(-4.4f, 2.2f, 7), SlotTops[3] + new Vector3(0, 0.2f, 0));
        return board;
    }

    // Facing the cameras (away from the track); the winners cheer, the player below them stands.
    private static void Figure(Transform parent, RaceAssets race, Camera camera, int slot)
    {
        var isLooser = slot == SlotTops.Length - 1;
        var obj = new SceneObject("Podium Runner " + (slot + 1), parent);
        obj.Transform.LocalPosition = SlotTops[slot];
        var look = race.Look.Dress(obj.Transform, Color.White);
        if (!isLooser) obj.AddComponent<PodiumPose>().animator = look.Animator;

        var figure = obj.AddComponent<LeaderboardRunner>();
        figure.runnerRankModel = race.Ranks;
        figure.runnerMeshRenderer = look.Body;
        figure.hatParent = look.HatParent;
        figure.isLooser = isLooser;
        NameTag(obj, figure, camera);
        obj.SetActive(false);
    }

    // A canvas of the figure's own, like the runners' tags: the name and, on the player's spot, the place.
    private static void NameTag(SceneObject obj, LeaderboardRunner figure, Camera camera)
    {
        var canvasObject = SceneObject.CreateUI("Name Canvas", obj.Transform);
        canvasObject.AddComponent<Canvas>().SortingOrder = -100;
        UiKit.Scaler(canvasObject);
        var tag = UiKit.Box("Name Tag", canvasObject.Transform, Vector2.Zero, Vector2.Zero, new Vector2(320, 170));
        UiKit.RectOf(tag).Pivot = new Vector2(0.5f, 0);
        var follower = tag.AddComponent<WorldPointFollower>();
        follower.Target = obj.Transform;
        follower.Offset = new Vector3(0, NameHeight, 0);
        follower.Projection = camera;

        var name = UiKit.Box("Name", tag.Transform, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(320, 64));
        UiKit.RectOf(name).Pivot = new Vector2(0.5f, 0);
        UiKit.Panel(name, NameShadow, 32).RaycastTarget = false;
        figure.usernameText = UiKit.Text(name, "", 40, Color.White);
        figure.usernameText.RichText = false;

        var panel = UiKit.Box("Rank Panel", tag.Transform, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(180, 90));
        UiKit.RectOf(panel).Pivot = new Vector2(0.5f, 0);
        var number = UiKit.Box("Rank Number", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(12, 0), new Vector2(110, 90));
        UiKit.RectOf(number).Pivot = new Vector2(1, 0.5f);
        var suffix = UiKit.Box("Rank Suffix", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(14, 12), new Vector2(70, 60));
        UiKit.RectOf(suffix).Pivot = new Vector2(0, 0.5f);
        figure.rankText = [UiKit.Text(number, "", 72, Color.White, Alignment.MiddleRight), UiKit.Text(suffix, "", 40, UiKit.Sun, Alignment.MiddleLeft)];
        figure.rankPanel = panel;
        panel.SetActive(false);
    }

    // One burst of the slot's colour when its runner is announced; it plays only when asked.
    private static SceneObject Confetti(Transform parent, int slot)
    {
        var obj = new SceneObject("Appear Fx " + (slot + 1), parent);
        obj.Transform.LocalPosition = SlotTops[slot] + new Vector3(0, 0.3f, 0);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.PlayOnEnable = false;
        particles.Duration = 1.5f;
        particles.RateOverTime = 0;
        particles.Bursts = [new ParticleBurst(0, 40)];
        particles.MaxParticles = 60;
        particles.StartLifetime = 1.4f;
        particles.StartSpeed = 5;
        particles.StartSize = 0.14f;
        particles.StartColor = SlotColors[slot];
        particles.GravityModifier = 0.6f;
        particles.ConeAngle = 35;
        particles.RandomSeed = slot + 1;
        return obj;
    }

    private static VirtualCamera View(string name, Transform parent, Vector3 position, Vector3 lookAt)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var direction = lookAt - position;
        var yaw = MathF.Atan2(direction.X, direction.Z) * 57.29578f;
        var pitch = -MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()) * 57.29578f;
        obj.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        var view = obj.AddComponent<VirtualCamera>();
        view.FieldOfView = 50;
        view.FarClip = 300;
        obj.SetActive(false);
        return view;
    }

    private static void Block(string name, Transform parent, Vector3 centre, Vector3 size, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = centre;
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(PrimitiveShape.Box);
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(color, name);
    }
}
