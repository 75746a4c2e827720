using Kelto.UI;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// Draws when two flag models name the same country (exactly), or, with <see cref="drawIfEqual"/> off, different
/// ones: with the player's account on one side and a picker item on the other it marks the player's country.
/// </summary>
public sealed class DrawIfCountryCode : Component, IShouldDraw
{
    /// <summary>Any object implementing <see cref="IFlagModel"/>.</summary>
    [Required] public object? first;
    /// <summary>Any object implementing <see cref="IFlagModel"/>.</summary>
    [Required] public object? second;
    public bool drawIfEqual = true;

    private IFlagModel? firstFlag;
    private IFlagModel? secondFlag;

    protected override void OnCreate()
    {
        firstFlag = first as IFlagModel;
        secondFlag = second as IFlagModel;
    }

    public bool ShouldDraw(object? message) => string.Equals(firstFlag?.CountryCode, secondFlag?.CountryCode, StringComparison.Ordinal) == drawIfEqual;
}
