using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>What ranking and the podium read of a runner.</summary>
public interface IRunnerModel
{
    string Username { get; }
    SceneObject? Hat { get; set; }
    SceneObject? Accessory { get; set; }
    Texture? Pattern { get; }
    Color RunnerColor { get; }
}
