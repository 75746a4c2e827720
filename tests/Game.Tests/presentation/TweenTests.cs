/*
 * Checks how TweenBase turns elapsed time into progress, for a single run and for a loop. Step
 * moves the clock and runs one frame, and RecordingTween keeps the progress values it is handed,
 * the last being the one under test.
 */
using Kelto.Animation.Tween;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Presentation;

public sealed class TweenTests : IDisposable
{
    private readonly CoreTestWorld core = new();

    public void Dispose() => core.Dispose();

    [Fact]
    public void A_single_tween_ends_on_exactly_1_and_disables_itself_and_enabling_it_again_starts_over()
    {
        var tween = new SceneObject("Tween").AddComponent<RecordingTween>();
        tween.duration = 1;
        // A frame without elapsed time lets the tween start, so the steps that follow count in
        // full.
        Step(0);

        Step(0.3f);
        Step(0.3f);
        Step(0.3f);
        Step(0.3f);
        // Four steps make 1.2 s of a 1 s tween, yet the last progress is cut to exactly 1.
        Assert.Equal(1f, tween.Progress[^1]);
        Assert.False(tween.Enabled);

        tween.Enabled = true;
        Step(0.25f);
        Assert.Equal(0.25f, tween.Progress[^1], 4);
    }

    [Fact]
    public void A_looping_tween_moves_on_one_period_per_frame()
    {
        var tween = new SceneObject("Tween").AddComponent<RecordingTween>();
        tween.duration = 0.1f;
        tween.loop = true;
        Step(0);

        Step(0.25f);
        // 0.25 s is 2.5 periods; one is taken off, leaving 1.5. The next frame adds 0.1 and takes
        // off another, leaving 0.6, so a looping tween may report progress above 1.
        Assert.Equal(1.5f, tween.Progress[^1], 3);
        Step(0.01f);
        Assert.Equal(0.6f, tween.Progress[^1], 3);
        Assert.True(tween.Enabled);
    }

    private void Step(float seconds)
    {
        core.Clock.Advance(seconds);
        core.World.RunFrame();
    }

    private sealed class RecordingTween : TweenBase
    {
        public List<float> Progress { get; } = [];

        protected override void UpdateTween(float progress) => Progress.Add(progress);
    }
}
