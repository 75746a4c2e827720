/*
 * Checks that GraphicsUtils.SetColor recolours one renderer without touching others that use the
 * same material. Two renderers start with one shared Material; after the call the first holds a
 * material of its own. A renderer with no material must come through unchanged.
 */
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Tests.Core.Utils;

public sealed class GraphicsUtilsTests
{
    [Fact]
    public void Setting_a_colour_changes_the_renderers_own_material_and_not_the_one_it_shared()
    {
        using var world = new CoreTestWorld();
        var shared = new Material(Color.White);
        var renderer = new SceneObject("Runner").AddComponent<MeshRenderer>();
        var neighbour = new SceneObject("Rival").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        neighbour.SharedMaterial = shared;

        GraphicsUtils.SetColor(renderer, Color.FromBytes(255, 0, 0));

        // SharedMaterial now answers the renderer's own copy, no longer the object assigned above.
        Assert.Equal(Color.FromBytes(255, 0, 0), renderer.SharedMaterial.Color);
        // Writing the colour straight into the shared material would have changed the neighbour as
        // well.
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, neighbour.SharedMaterial);
    }

    [Fact]
    public void A_renderer_without_a_material_is_left_without_one()
    {
        using var world = new CoreTestWorld();
        var renderer = new SceneObject("Bare").AddComponent<MeshRenderer>();

        GraphicsUtils.SetColor(renderer, Color.White);

        // No material is created just to hold the colour.
        Assert.Null(renderer.SharedMaterial);
    }
}
