using System.Globalization;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>
/// Counts its text up to a number of its int model: each show starts at the start value (0, or the model's value at
/// <see cref="fromIndex"/>), waits <see cref="delayToStart"/> scaled seconds and then counts linearly to the target
/// over <see cref="countDuration"/>. The count only runs upwards. As a string model it answers the model's numbers as
/// decimal texts.
/// </summary>
public sealed class CountingNumberTextView : UIViewWithUpdate, IStringModel
{
    private const int PathLevels = 10;

    /// <summary>Left empty, the text component of its own object.</summary>
    public TextComponent? text;
    /// <summary>Any object implementing <see cref="IIntModel"/>.</summary>
    [Required] public object? intModel;
    public int intIndex;
    public float countDuration = 0.7f;
    public bool startFromZero = true;
    public int fromIndex;
    public bool concatenateString;
    public string valueToConcat = "";
    public bool concatToStart;
    public float delayToStart;

    private float startTime;
    private int currentCounter;
    private int totalCount;
    private Action? beginCount;
    private Routine? pendingStart;

    private IIntModel Model
    {
        get
        {
            var model = intModel as IIntModel;
            // Checked before the message is made: the count reads the model every frame.
            if (model is null) DebugLog.Assert(false, "Null int model at " + SceneObject.PathInHierarchy(PathLevels));
            return model!;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        text ??= GetComponent<TextComponent>();
        beginCount = BeginCount;
    }

    public override void Show(object? message)
    {
        base.Show(message);
        var start = StartValue();
        currentCounter = start;
        // Until the delay ends the target is the start value: a second show must not count on towards the first
        // show's target in the frames before its own delay is over.
        totalCount = start;
        WriteCounter(start);
        pendingStart?.Stop();
        pendingStart = CoroutineUtils.DelaySeconds(this, beginCount!, delayToStart);
    }

    public override void Hide()
    {
        pendingStart?.Stop();
        pendingStart = null;
        base.Hide();
    }

    protected override void OnUpdate()
    {
        if (currentCounter >= totalCount) return;
        var t = countDuration > 0 ? Math.Clamp((World.Time.Time - startTime) / countDuration, 0f, 1f) : 1f;
        var start = StartValue();
        var value = (int)MathF.Ceiling(start + (totalCount - start) * t);
        if (value == currentCounter) return;
        currentCounter = value;
        WriteCounter(value);
    }

    public string? GetString(int index) => Model.GetInt(index).ToString(CultureInfo.InvariantCulture);

    public HashSet<Type>? GetStringValuesEnum() => Model.GetIntValuesEnum();

    private void BeginCount()
    {
        pendingStart = null;
        startTime = World.Time.Time;
        totalCount = Model.GetInt(intIndex);
    }

    private int StartValue() => startFromZero ? 0 : Model.GetInt(fromIndex);

    private void WriteCounter(int value)
    {
        if (text is null) DebugLog.Assert(false, "Null text component at " + SceneObject.PathInHierarchy(PathLevels));
        var number = value.ToString(CultureInfo.InvariantCulture);
        text!.Text = !concatenateString ? number : concatToStart ? valueToConcat + number : number + valueToConcat;
    }
}
