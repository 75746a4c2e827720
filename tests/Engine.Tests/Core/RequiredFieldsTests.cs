/*
 * Checks that unset required fields are reported as one error when a component is created, and
 * that creation goes ahead regardless.
 */
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Tests.Core;

public class RequiredFieldsTests
{
    public class Base : Component
    {
        [Required] public SceneObject? target;
        /// <summary>
        /// Also left null by the test, but without the attribute it must not appear in the message.
        /// </summary>
        public SceneObject? optional;
    }

    public sealed class Wired : Base
    {
        [Required] public string tag = "";
        public bool RanCreate;

        protected override void OnCreate() => RanCreate = true;
    }

    [Theory]
    [InlineData(false, "", "w (Wired) has required fields unset: target, tag")]
    [InlineData(true, "", "w (Wired) has required fields unset: tag")]
    [InlineData(false, "finish", "w (Wired) has required fields unset: target")]
    [InlineData(true, "finish", null)]
    public void A_component_wired_before_it_is_created_is_checked_once_then_and_created_all_the_same(bool withTarget, string tag, string? expected)
    {
        using var t = new TestWorld();
        var errors = new List<string>();
        t.Log.MessageLogged += (text, _, type) => { if (type == LogType.Error) errors.Add(text); };
        var obj = new SceneObject("w");
        // Holds creation back so the fields can be set after AddComponent.
        obj.SetActive(false);
        var wired = obj.AddComponent<Wired>();
        wired.target = withTarget ? new SceneObject("target") : null;
        wired.tag = tag;

        // The first activation creates and checks; the second must not report again. A base class
        // field is named before the derived one.
        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        t.Frames(1);

        Assert.True(wired.RanCreate);
        Assert.Equal(expected is null ? [] : [expected], errors);
    }
}
