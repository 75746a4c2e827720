/*
 * Checks the list of buttons that ChooseTestIdView makes from the tests in the loaded remote
 * configuration. A document is loaded first, if the test needs one, and Build then creates the
 * view with a template button and a clear button and activates it. Clicks are invoked directly,
 * and their effect is read from the test id in the game state.
 */
using Kelto.Config.UI;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Tests.Services.Config;

public sealed class ChooseTestIdViewTests : IDisposable
{
    private readonly ConfigRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_test_gets_a_button_named_after_it_that_chooses_it_and_the_clear_button_chooses_none()
    {
        // Keeps the manager from drawing a test itself, so that the test id changes only through
        // the buttons.
        rig.Remote.manuallyChooseTest = true;
        // Loaded before Build, because the view makes its buttons when it is activated. Each test
        // needs a chance as well as an id, or it would be left out of the list.
        rig.Remote.OnConfigLoaded("""{"test": [{"id": "a", "chance": 0.5}, {"id": "b", "chance": 0.5}, {"id": "c", "chance": 0.5}]}""");

        var (view, template, clear) = Build();

        var buttons = view.SceneObject.GetComponentsInChildren<Button>().Where(b => b != clear).ToList();
        Assert.Equal(["a", "b", "c"], buttons.Select(b => b.Name).Order());
        Assert.All(buttons, b => Assert.Equal(b.Name, b.GetComponentInChildren<Label>()!.Text));
        // The template itself becomes the button of the first test, so three tests need only two
        // more buttons.
        Assert.Equal("a", template.Name);
        buttons.Single(b => b.Name == "b").Clicked.Invoke();
        Assert.Equal("b", rig.State.TestId);
        clear.Clicked.Invoke();
        // Choosing none records an empty id, not null.
        Assert.Equal("", rig.State.TestId);
    }

    [Fact]
    public void Without_tests_the_template_is_disabled_and_says_so_and_the_clear_button_hides()
    {
        var (view, template, clear) = Build();

        // The search skips inactive objects, so the hidden clear button is not counted and the
        // template alone remains.
        Assert.Single(view.SceneObject.GetComponentsInChildren<Button>());
        Assert.False(template.Interactable);
        Assert.Equal("No tests defined", template.GetComponentInChildren<Label>()!.Text);
        Assert.False(clear.SceneObject.ActiveSelf);
    }

    private (ChooseTestIdView View, Button Template, Button Clear) Build()
    {
        var root = SceneObject.CreateUI("Chooser", rig.World.World.Scenes.ActiveScene);
        // Inactive until the three fields are set, since the view needs them as soon as it is
        // activated.
        root.SetActive(false);
        var template = Button(root.Transform, "Test Button");
        var clear = Button(root.Transform, "Clear Button");
        var view = root.AddComponent<ChooseTestIdView>();
        view.remoteConfigManager = rig.Remote;
        view.testIDButton = template;
        view.clearTestIDButton = clear;
        root.SetActive(true);
        return (view, template, clear);
    }

    private static Button Button(Transform parent, string name)
    {
        var obj = SceneObject.CreateUI(name, parent);
        // The caption starts as "?", so the names and the message that the tests expect can come
        // only from the view.
        SceneObject.CreateUI("Caption", obj.Transform).AddComponent<Label>().Text = "?";
        return obj.AddComponent<Button>();
    }
}
