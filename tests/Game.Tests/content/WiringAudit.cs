using System.Collections;
using System.Reflection;
using Kelto;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Content;

/// <summary>
/// Every required field left unset in a world: on each component of the loaded scenes and of the templates, and on
/// each object of the game that they reach through public fields, however deep (models, controllers, catalogue
/// items, message generators), and on the controllers of the start-up model. A component's line starts with the name
/// of its root object.
/// </summary>
internal static class WiringAudit
{
    private static readonly Assembly Game = typeof(SprintfieldGame).Assembly;

    public static List<string> UnsetRequiredFields(World world)
    {
        var components = new List<Component>();
        foreach (var scene in new[] { world.Scenes.ActiveScene, world.Scenes.Persistent, world.Scenes.Templates })
        {
            foreach (var root in scene.RootObjects) root.GetComponentsInChildren(components, includeInactive: true);
        }
        var report = new List<string>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var component in components)
        {
            Visit(component, report, seen);
            // The controllers stand behind a property of the start-up model, which the walk over fields does not follow.
            if (component is GameController { model: { } model })
            {
                foreach (var controller in model.ScriptableControllers) Visit(controller, report, seen);
            }
        }
        return report;
    }

    private static void Visit(object owner, List<string> report, HashSet<object> seen)
    {
        if (!seen.Add(owner)) return;
        if (RequiredFields.Report(owner) is { } line) report.Add(owner is Component c ? c.Transform.Root.SceneObject.Name + ": " + line : line);
        foreach (var field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            foreach (var reached in ValueAndEntries(field.GetValue(owner)))
            {
                // Components are visited from their scenes.
                if (reached is not Component && reached.GetType().Assembly == Game) Visit(reached, report, seen);
            }
        }
    }

    private static IEnumerable<object> ValueAndEntries(object? value)
    {
        if (value is null) yield break;
        yield return value;
        if (value is string || value is not IEnumerable entries) yield break;
        foreach (var entry in entries)
        {
            if (entry is not null) yield return entry;
        }
    }
}
