using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>Shows or hides the cup when its animator's states say so, through their animation events.</summary>
public sealed class TrophyDisplay : Component, IAnimationEventHandler
{
    public const string ShowEvent = "ShowTrophy";

    [Required] public CanvasGroup? cup;

    /// <summary>The event's int parameter: 1 shows the cup, 0 hides it.</summary>
    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName != ShowEvent || cup is null) return;
        cup.Alpha = animationEvent.IntParameter != 0 ? 1 : 0;
    }
}
