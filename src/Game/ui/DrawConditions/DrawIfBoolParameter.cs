using Kelto.Collections;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Draws when the bool under <see cref="key"/> in the bag (or <see cref="valueIfKeyNotFound"/> when the bag lacks
/// the key) equals the compared value, or, with <see cref="drawIfEqual"/> off, when it differs.
/// </summary>
public sealed class DrawIfBoolParameter : Component, IShouldDraw
{
    [Required] public ParametersModelComponent? parameters;
    public string key = "";
    public bool valueIfKeyNotFound;
    public BoolField compareToValue = new();
    public bool drawIfEqual;

    public bool ShouldDraw(object? message)
    {
        var bag = parameters!;
        var value = bag.ContainsKey(key) ? bag.Get<bool>(key) : valueIfKeyNotFound;
        return (value == compareToValue.Value) == drawIfEqual;
    }
}
