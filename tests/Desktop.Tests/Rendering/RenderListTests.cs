/*
 * Checks what RenderList.Gather collects from a world: the renderers in drawing order, the
 * screen's camera, and the cameras that draw into textures. Each test fills a RenderWorld with
 * scene objects, gathers, and reads the list. One test gathers the same scene twice to show that a
 * reused list allocates nothing.
 */
using Sprintfield.Desktop.Rendering;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Testing;

namespace Sprintfield.Desktop.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public class RenderListTests
{
    [Fact]
    public void RenderersDrawBySortingOrderThenGroupThenHierarchy()
    {
        // The objects below are made without naming a world, yet are gathered from this one, so it
        // comes first.
        using var render = new RenderWorld();
        Renderer("Late", null, 5);
        Renderer("First plain", null, 0);
        var group = new SceneObject("Group").AddComponent<SortingGroup>();
        // The group takes part as a whole with order 3; the 9 and -1 inside it only rank its own
        // members. So "Grouped high" still comes before "Late", whose order is 5.
        group.SortingOrder = 3;
        Renderer("Grouped high", group.Transform, 9);
        Renderer("Grouped low", group.Transform, -1);
        Renderer("Second plain", null, 0);
        Renderer("Early", null, -2);
        var hidden = Renderer("Hidden", null, 1);
        // An inactive object must be left out, although its order of 1 would place it mid-list.
        hidden.SceneObject.SetActive(false);
        var list = new RenderList();

        list.Gather(render.World);

        Assert.Equal(
            ["Early", "First plain", "Second plain", "Grouped low", "Grouped high", "Late"],
            list.Renderers.ToArray().Select(r => r.Name));
    }

    [Fact]
    public void GatheringAFrameAgainAllocatesNothing()
    {
        using var render = new RenderWorld();
        for (var i = 0; i < 50; i++) Renderer($"Renderer {i}", null, i % 3);
        new SceneObject("Camera").AddComponent<Camera>();
        var list = new RenderList();
        // The first gathering may allocate while the list grows; only the repeat is measured.
        list.Gather(render.World);

        Assert.Equal(0, Allocations.Of(() => list.Gather(render.World)));
    }

    [Fact]
    public void CamerasThatDrawIntoATextureAreListedApartFromTheScreensCamera()
    {
        using var render = new RenderWorld();
        var preview = new SceneObject("Preview").AddComponent<Camera>();
        preview.TargetTexture = Sprintfield.Engine.UI.Texture.RenderTarget("Preview", 64, 64);
        var screen = new SceneObject("Screen").AddComponent<Camera>();
        var off = new SceneObject("Off").AddComponent<Camera>();
        off.TargetTexture = Sprintfield.Engine.UI.Texture.RenderTarget("Off", 64, 64);
        // Inactive, so this camera must be missing from TargetCameras even though it has a
        // texture.
        off.SceneObject.SetActive(false);
        var list = new RenderList();

        list.Gather(render.World);

        Assert.Same(screen, list.Camera);
        Assert.Equal([preview], list.TargetCameras);
        // The preview camera's pixel size follows its 64 by 64 target.
        Assert.Equal((64, 64), (preview.PixelWidth, preview.PixelHeight));
    }

    /// <summary>
    /// Builds an object that has both a mesh and a renderer; a null parent puts it at the top
    /// level, where creation order decides between equal sorting orders.
    /// </summary>
    private static MeshRenderer Renderer(string name, Transform? parent, int order)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(PrimitiveShape.Box);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }
}
