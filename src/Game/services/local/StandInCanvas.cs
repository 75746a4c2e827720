using Sprintfield.Engine;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Services.Local;

/// <summary>A canvas of a stand-in's own, over the game's screens, kept across scene loads.</summary>
internal static class StandInCanvas
{
    /// <summary>Made inactive, so the caller wires its components before they are created, and then activates it.</summary>
    public static (SceneObject Root, CanvasGroup Group) Create(World world, string name, int sortingLayer)
    {
        var root = SceneObject.CreateUI(name, world.Scenes.Persistent);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingLayer = sortingLayer;
        root.AddComponent<CanvasScaler>().ReferenceResolution = UiKit.ReferenceResolution;
        return (root, root.AddComponent<CanvasGroup>());
    }
}
