namespace Kelto.UI.Messages;

/// <summary>A message about one root UI: a template in the commands, an instance in the events.</summary>
public class UIMessageBase
{
    protected RootUIController? rootUI;

    public UIMessageBase() { }

    public UIMessageBase(RootUIController? rootUI) => this.rootUI = rootUI;

    public RootUIController? RootUIPrefab => rootUI;
}
