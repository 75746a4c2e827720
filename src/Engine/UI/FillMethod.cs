namespace Sprintfield.Engine.UI;

/// <summary>How much of an image shows: all of it, or a part growing with the fill amount.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    /// <summary>A sweep around the centre, starting at the fill origin's edge.</summary>
    Radial360,
}
