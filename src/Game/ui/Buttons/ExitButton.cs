/*
 * Asks the engine to quit when the click routed by SimpleButton arrives.
 */
namespace Kelto.UI;

/// <summary>Quits the application.</summary>
public sealed class ExitButton : SimpleButton
{
    protected override void OnClick() => World.Quit();
}
