using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>Draws when at least one draw condition on the named object agrees (never when it has none); they are looked up at each call.</summary>
public sealed class DrawIfAny : Component, IShouldDraw
{
    [Required] public SceneObject? drawIfConditions;

    private readonly List<IShouldDraw> conditions = [];

    public bool ShouldDraw(object? message)
    {
        conditions.Clear();
        drawIfConditions?.GetComponents(conditions);
        foreach (var condition in conditions)
        {
            if (condition.ShouldDraw(message)) return true;
        }
        return false;
    }
}
