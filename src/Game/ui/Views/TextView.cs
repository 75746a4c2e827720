using Kelto.Utils;
using Sprintfield.Engine;

namespace Kelto.UI;

/// <summary>Writes one text of its string model into its text component on show and, when allowed, on refresh.</summary>
public sealed class TextView : UIViewEmptyBase
{
    private const int PathLevels = 10;

    /// <summary>Left empty, the text component of its own object, else of its children.</summary>
    public TextComponent? text;
    /// <summary>Any object implementing <see cref="IStringModel"/>.</summary>
    [Required] public object? stringModel;
    public int stringIndex;
    public bool allowRefresh = true;

    public IStringModel? Model { get => stringModel as IStringModel; set => stringModel = value; }

    public TextComponent? AssociatedText => text;

    public int StringIndex { get => stringIndex; set => stringIndex = value; }

    protected override void OnCreate() => text ??= GetComponent<TextComponent>() ?? GetComponentInChildren<TextComponent>(includeInactive: true);

    public override void Show(object? message) => Write();

    public override void Refresh(object? message)
    {
        if (allowRefresh) Write();
    }

    private void Write()
    {
        var model = Model;
        // Checked before the messages are made: a refresher writes every frame.
        if (model is null) DebugLog.Assert(false, "Null text model at " + SceneObject.PathInHierarchy(PathLevels));
        if (text is null) DebugLog.Assert(false, "Null text component at " + SceneObject.PathInHierarchy(PathLevels));
        var value = model!.GetString(stringIndex);
        if (value is not null) text!.Text = value;
    }
}
