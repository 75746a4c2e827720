/*
 * Feeds tap ids straight into a CheatsActivator whose sequence is 3, 1, 4 and checks when it
 * reveals a popup and a button. The constructor builds all three objects in the scene of a fresh
 * test world, and each test then calls Button_Pressed or the show, hide and toggle methods and
 * reads the active flags. The world also collects the log, where an unlock leaves one error line.
 */
using Modules.Cheats;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Services.Cheats;

/// <summary>The tap sequence that reveals the cheats, on a popup and a button of its own.</summary>
public sealed class CheatsActivatorTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    private readonly SceneObject popup;
    private readonly Button showButton;
    private readonly CheatsActivator activator;

    public CheatsActivatorTests()
    {
        var scene = world.World.Scenes.ActiveScene;
        popup = new SceneObject("Cheats Popup", scene);
        showButton = SceneObject.CreateUI("Show Cheats", scene).AddComponent<Button>();
        var host = new SceneObject("Activator", scene);
        // The host stays inactive while the fields are set, so the activator has its sequence,
        // button and popup by the time it is activated.
        host.SetActive(false);
        activator = host.AddComponent<CheatsActivator>();
        activator.buttonIdsOrder = [3, 1, 4];
        activator.showCheatsButton = showButton;
        activator.cheatsPopup = popup;
        host.SetActive(true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A wrong tap sets the progress back to zero and does not count as a new first tap: in 3, 3,
    /// 1, 4 the second 3 is the wrong one, and the 1 and 4 after it match nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 4 }, true)]
    [InlineData(new[] { 3, 1, 9, 4 }, false)]
    [InlineData(new[] { 3, 1, 9, 3, 1, 4 }, true)]
    [InlineData(new[] { 3, 3, 1, 4 }, false)]
    [InlineData(new[] { 3, 1, 3, 1, 4 }, false)]
    [InlineData(new[] { 1, 4 }, false)]
    [InlineData(new[] { 9, 3, 1, 4 }, true)]
    public void The_cheats_show_once_the_whole_sequence_is_tapped_without_a_wrong_tap_between(int[] taps, bool unlocked)
    {
        // The constructor hides neither object, so this holds only because the activator did so
        // when it was activated.
        Assert.False(popup.ActiveSelf || showButton.SceneObject.ActiveSelf);

        foreach (var id in taps) activator.Button_Pressed(id);

        Assert.Equal((unlocked, unlocked), (popup.ActiveSelf, showButton.SceneObject.ActiveSelf));
        Assert.Equal(unlocked ? 1 : 0, world.Lines.Count(line => line.Type == LogType.Error && line.Text.EndsWith("Cheats unlocked!", StringComparison.Ordinal)));
    }

    [Fact]
    public void After_unlocking_the_sequence_starts_over_and_the_popup_is_shown_hidden_and_toggled()
    {
        // The first three taps unlock and take the index back to 0; the 3 and 1 after them bring
        // it to 2.
        foreach (var id in new[] { 3, 1, 4, 3, 1 }) activator.Button_Pressed(id);
        Assert.Equal(2, activator.index);

        activator.HideCheats();
        Assert.False(popup.ActiveSelf);
        activator.ToggleCheats();
        Assert.True(popup.ActiveSelf);
        activator.ToggleCheats();
        Assert.False(popup.ActiveSelf);
        activator.ShowCheats();
        Assert.True(popup.ActiveSelf);
    }
}
