/*
 * Checks that frames which move the bars of a timed screen allocate nothing on the calling thread
 * while its texts stay the same.
 */
using Kelto;
using Kelto.UI;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.UI;

[Collection(AllocationCollection.Name)]
public sealed class TimedScreenAllocationTests
{
    [Fact]
    public void A_screen_of_animated_bars_counted_numbers_and_refreshing_timers_allocates_nothing_between_text_changes()
    {
        CoreStatics.Reset();
        CanvasSize.ResetForTests();
        using var test = new CoreTestWorld();
        var screen = TimedScreen.ShowOnGameCanvas(test.World, test.Frames);
        var labels = screen.SceneObject.GetComponentsInChildren<Label>().ToDictionary(l => l.Name, l => l);
        var bars = screen.SceneObject.GetComponentsInChildren<ProgressBarBase>().ToDictionary(b => b.Name, b => b);
        // Stepping until the text changes starts the measured window right after a change. The 50
        // frames must end before the next one, because making the new string allocates.
        var timeText = labels["Time Text"].Text;
        while (labels["Time Text"].Text == timeText) test.Frames(1);
        // Values from before the window let the later asserts prove the bars moved, so a zero
        // count can't come from an idle screen.
        var (count, timer) = (bars["Count"].CurrentProgress, bars["Timer"].CurrentProgress);

        var allocated = Allocations.Of(() => test.Frames(50));

        Assert.Equal(0, allocated);
        Assert.True(bars["Count"].CurrentProgress > count, "the bar animates");
        Assert.True(bars["Timer"].CurrentProgress < timer, "the timer bar runs down");
        Assert.Equal("0", labels["Count Text"].Text);
        Assert.Matches("^1666[0-9]:[0-5][0-9]$", labels["Time Text"].Text);
        test.Frames(20);
        Assert.NotEqual(timeText, labels["Time Text"].Text);
    }
}
