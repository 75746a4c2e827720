using System.Globalization;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Counts a number alongside its bar: from one value of its float model to another, as far as the bar has come
/// between its start and its target. As a string model it gives the number in <see cref="stringFormat"/>; a new text
/// is made only when the formatted number differs from the last one (a count moving within one shown value makes none).
/// </summary>
public sealed class AnimatedProgressBarStringModelModifier : Component, IAnimatedProgressBarModifier, IStringModel
{
    public enum StringValues
    {
        Progress = 0,
    }

    [Required] public IFloatModel? floatModel;
    public int fromValueIndex;
    public int toValueIndex;
    /// <summary>A numeric format for the value, as <see cref="float.ToString(string, IFormatProvider)"/> takes it.</summary>
    public string stringFormat = "0";

    private float startProgress;
    private float targetProgress;
    private float startValue;
    private float targetValue;
    private float currentValue;
    private const int FormatBufferLength = 64;

    private string? text;

    public void OnAnimationStart(float startProgress, float targetProgress)
    {
        this.startProgress = startProgress;
        this.targetProgress = targetProgress;
        startValue = floatModel!.GetFloat(fromValueIndex);
        targetValue = floatModel.GetFloat(toValueIndex);
    }

    public void OnProgressUpdated(float progress)
    {
        var span = targetProgress - startProgress;
        var u = span == 0 ? 0 : Math.Clamp((progress - startProgress) / span, 0f, 1f);
        currentValue = startValue + (targetValue - startValue) * u;
    }

    public void OnAnimationCompleteNotFull(float progress) { }

    public void OnAnimationCompleteFull(float progress) { }

    public string? GetString(int index)
    {
        Span<char> buffer = stackalloc char[FormatBufferLength];
        if (!currentValue.TryFormat(buffer, out var length, stringFormat, CultureInfo.InvariantCulture))
            return text = currentValue.ToString(stringFormat, CultureInfo.InvariantCulture);
        var formatted = buffer[..length];
        if (text is null || !formatted.SequenceEqual(text)) text = new string(formatted);
        return text;
    }

    public HashSet<Type>? GetStringValuesEnum() => [typeof(StringValues)];
}
