using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>The canvas's navigation state; so far only the menu the scene loader asks to show first.</summary>
public sealed class UIStackModel : Component
{
    /// <summary>A menu template to show instead of the scene's initial menu at the next scene start.</summary>
    public SceneObject? OverrideInitialMenu { get; set; }
}
