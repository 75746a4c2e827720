using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// What one frame draws, gathered from every active object of the active and the persistent scene, in
/// hierarchy order. The lists are kept between frames so gathering allocates nothing once they have grown.
/// </summary>
internal sealed class RenderList
{
    private readonly List<ShapeRenderer> shapes = new();
    private readonly List<ScreenText> texts = new();
    private readonly List<ScreenRect> rects = new();

    public Camera? Camera { get; private set; }
    public DirectionalLight? Light { get; private set; }
    public IReadOnlyList<ShapeRenderer> Shapes => shapes;
    public IReadOnlyList<ScreenText> Texts => texts;
    public IReadOnlyList<ScreenRect> Rects => rects;

    public void Gather(World world)
    {
        Camera = null;
        Light = null;
        shapes.Clear();
        texts.Clear();
        rects.Clear();
        AddRoots(world.Scenes.ActiveScene);
        AddRoots(world.Scenes.Persistent);
    }

    private void AddRoots(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Add(roots[i]);
    }

    private void Add(SceneObject obj)
    {
        // An inactive object hides its whole subtree.
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled) continue;
            switch (component)
            {
                case ShapeRenderer shape: shapes.Add(shape); break;
                case ScreenText text: texts.Add(text); break;
                case ScreenRect rect: rects.Add(rect); break;
                case Camera camera: Camera ??= camera; break;
                case DirectionalLight light: Light ??= light; break;
            }
        }
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Add(transform.GetChild(i).SceneObject);
    }
}
