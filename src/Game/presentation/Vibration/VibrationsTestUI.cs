using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Kelto.Vibration.Test;

/// <summary>
/// A panel with one button per effect, to feel each on a device: when created, copies its template once per
/// <see cref="VibrationType"/> value in ascending number (so <see cref="VibrationType.None"/> comes last), names each
/// copy's first label and first request generator after its value, then hides the template.
/// </summary>
public sealed class VibrationsTestUI : Component
{
    /// <summary>The template of one button: a label and a request generator somewhere inside it.</summary>
    [Required] public SceneObject? vibrationPanel;

    protected override void OnCreate()
    {
        var template = vibrationPanel!;
        foreach (var value in EnumUtils.EnumValues<VibrationType>())
        {
            var copy = ComponentUtils.InstantiatePrefab(template, template.Transform.Parent, createActive: true);
            var name = value.ToString();
            if (copy.GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Text = name;
            if (copy.GetComponentInChildren<RequestPlayVibrationMessageGenerator>(includeInactive: true) is { } generator) generator.VibrationType = name;
        }
        template.SetActive(false);
    }
}
