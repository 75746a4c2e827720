/*
 * Builds a single chain of four nested scene objects that tests can search, clone and destroy.
 */
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Core.Utils;

/// <summary>Root / MainMenu / Buttons / Play in the active scene.</summary>
internal sealed class HierarchyFixture
{
    /// <summary>
    /// Built from the top down, because each object takes its parent's Transform. Only Root is
    /// given a scene.
    /// </summary>
    public HierarchyFixture(World world)
    {
        Root = new SceneObject("Root", world.Scenes.ActiveScene);
        MainMenu = new SceneObject("MainMenu", Root.Transform);
        Buttons = new SceneObject("Buttons", MainMenu.Transform);
        Play = new SceneObject("Play", Buttons.Transform);
    }

    public SceneObject Root { get; }
    public SceneObject MainMenu { get; }
    public SceneObject Buttons { get; }
    public SceneObject Play { get; }
}
