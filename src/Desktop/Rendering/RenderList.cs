using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// What one frame draws, gathered from every active object of the active and the persistent scene in hierarchy
/// order: the mesh renderers sorted into drawing order (<see cref="MeshRenderer"/>), the particle systems with live
/// particles, the first enabled camera that draws the screen, every enabled camera that draws into a texture, the
/// first enabled light, and the screen overlays. The lists are kept between frames so gathering allocates nothing
/// once they have grown.
/// </summary>
internal sealed class RenderList
{
    private readonly List<DrawOrder> orders = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<ParticleSystem> particles = new();
    private readonly List<ScreenText> texts = new();
    private readonly List<ScreenRect> rects = new();
    private readonly List<Camera> targetCameras = new();
    private DrawOrder[] sortKeys = [];
    private MeshRenderer[] sorted = [];
    private bool needsSort;

    public Camera? Camera { get; private set; }
    /// <summary>The cameras that draw into a render target, in hierarchy order.</summary>
    public IReadOnlyList<Camera> TargetCameras => targetCameras;
    public DirectionalLight? Light { get; private set; }
    public RenderSettings Settings { get; private set; } = new();

    /// <summary>In drawing order.</summary>
    public ReadOnlySpan<MeshRenderer> Renderers => sorted.AsSpan(0, renderers.Count);
    /// <summary>The drawing order of each of <see cref="Renderers"/>.</summary>
    public ReadOnlySpan<DrawOrder> Orders => sortKeys.AsSpan(0, renderers.Count);
    public IReadOnlyList<ParticleSystem> Particles => particles;
    public IReadOnlyList<ScreenText> Texts => texts;
    public IReadOnlyList<ScreenRect> Rects => rects;

    public void Gather(World world)
    {
        Camera = null;
        Light = null;
        Settings = world.Scenes.ActiveScene.RenderSettings;
        orders.Clear();
        renderers.Clear();
        particles.Clear();
        texts.Clear();
        rects.Clear();
        targetCameras.Clear();
        needsSort = false;
        AddRoots(world.Scenes.ActiveScene);
        AddRoots(world.Scenes.Persistent);
        Sort();
    }

    private void AddRoots(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Add(roots[i], null);
    }

    private void Add(SceneObject obj, SortingGroup? group)
    {
        // An inactive object hides its whole subtree.
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is SortingGroup { Enabled: true } own) group = own;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled) continue;
            switch (component)
            {
                case MeshRenderer renderer: AddRenderer(renderer, group); break;
                case ParticleSystem system when system.ParticleCount > 0: particles.Add(system); break;
                case ScreenText text: texts.Add(text); break;
                case ScreenRect rect: rects.Add(rect); break;
                case Camera { TargetTexture: not null } camera: targetCameras.Add(camera); break;
                case Camera camera: Camera ??= camera; break;
                case DirectionalLight light: Light ??= light; break;
            }
        }
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Add(transform.GetChild(i).SceneObject, group);
    }

    private void AddRenderer(MeshRenderer renderer, SortingGroup? group)
    {
        var order = group is null
            ? new DrawOrder(renderer.SortingOrder, 0, renderers.Count)
            : new DrawOrder(group.SortingOrder, renderer.SortingOrder, renderers.Count);
        needsSort |= order.Primary != 0 || order.Secondary != 0;
        orders.Add(order);
        renderers.Add(renderer);
    }

    private void Sort()
    {
        var count = renderers.Count;
        if (sorted.Length < count)
        {
            sorted = new MeshRenderer[Math.Max(count, sorted.Length * 2)];
            sortKeys = new DrawOrder[sorted.Length];
        }
        renderers.CopyTo(sorted);
        orders.CopyTo(sortKeys);
        // Every key ends with the hierarchy position, so the sort keeps ties in hierarchy order.
        if (needsSort) Array.Sort(sortKeys, sorted, 0, count);
    }
}
