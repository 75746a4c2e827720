/*
 * Checks the mascot's skeleton data against what is drawn from it: the pixels behind each slot,
 * the named animations, and the error for broken input. The loaded data is shared by the tests of
 * an instance, while each test that poses the mascot builds its own Skeleton over it.
 */
using Sprintfield.Engine.Skeletal;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Content;

public sealed class MascotSkeletonTests
{
    private readonly SkeletonData data = MascotSkeleton.Data ?? throw new InvalidOperationException("The mascot did not load.");

    [Fact]
    public void Every_slot_shows_its_setup_picture_painted_with_clear_room_round_it()
    {
        var skeleton = new Skeleton(data);
        foreach (var slot in skeleton.Slots)
        {
            var attachment = Assert.IsAssignableFrom<TexturedAttachment>(slot.Attachment);
            var page = attachment.Page!;
            var (left, right) = ((int)(attachment.U * page.Width), (int)(attachment.U2 * page.Width));
            // V runs upwards while pixel rows run downwards, so the larger V2 gives the top row.
            // On a page 256 high, V 0.25 and V2 0.75 give rows 64 up to, but not including, 192.
            var (top, bottom) = ((int)((1 - attachment.V2) * page.Height), (int)((1 - attachment.V) * page.Height));
            var painted = 0;
            for (var y = top; y < bottom; y++)
                for (var x = left; x < right; x++)
                    if (page.Pixels.GetPixel(x, y).A > 0) painted++;
            // Not much of the picture, nor all of it: a shape with room round it.
            Assert.InRange(painted, (right - left) * (bottom - top) / 10, (right - left) * (bottom - top) - 1);
        }
    }

    [Theory]
    [InlineData(MascotSkeleton.Run, true)]
    [InlineData(MascotSkeleton.Blink, true)]
    [InlineData(MascotSkeleton.Wave, false)]
    public void The_animations_the_screens_play_exist_and_the_blink_shows_closed_eyes(string name, bool loops)
    {
        var animation = data.FindAnimation(name);
        Assert.NotNull(animation);
        Assert.True(animation.Duration > 0);
        if (!loops) return;
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, name, true);
        // The time matters for the blink, whose closed eyes must be showing 3.05 seconds into the
        // looping track; for the run it only has to apply without throwing.
        state.Update(3.05f);
        state.Apply(skeleton);
        if (name == MascotSkeleton.Blink) Assert.Equal("eyes-closed", skeleton.FindSlot("eyes")!.Attachment!.Name);
    }

    [Fact]
    public void A_damaged_mascot_file_is_an_error_naming_it()
    {
        // The second bone names a parent, "hand", that is not in the list, and its zero-based
        // position gives the bones[1] in the message.
        var error = Assert.Throws<SkeletalDataException>(() => MascotSkeleton.Read("""{ "bones": [ { "name": "root" }, { "name": "arm", "parent": "hand" } ] }""", """{ "pages": [], "regions": [] }"""));
        Assert.StartsWith(MascotSkeleton.SkeletonFile + ": bones[1]", error.Message);
    }
}
