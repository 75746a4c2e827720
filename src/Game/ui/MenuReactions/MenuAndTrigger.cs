namespace Kelto.UI;

/// <summary>A menu and the animator trigger to set when it is shown.</summary>
public sealed class MenuAndTrigger
{
    public MenuController? menu;
    public string trigger = "";
}
