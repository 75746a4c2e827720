namespace Sprintfield.Engine.UI;

/// <summary>Where content sits in the space it is given, numbered row by row from the upper left.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
