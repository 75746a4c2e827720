using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>Clears the camera to the sky material's colour, which the arena's palette sets.</summary>
public sealed class SkyColour : Component
{
    [Required] public Camera? camera;
    [Required] public Material? sky;

    protected override void OnLateUpdate() => camera!.Background = sky!.Color;
}
