namespace Kelto;

/// <summary>Which of the game's animators a timeline track is handed to.</summary>
public enum TimeLineAnimatorReplaceName
{
    Player = 0,
}
