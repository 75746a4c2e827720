/*
 * Checks that a texture built from a delegate draws lazily and once, and that reading Pixels
 * throws, naming the texture, for a wrong length, a file or a render target.
 */
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.UI;

public sealed class DrawnTextureTests
{
    [Fact]
    public void A_drawn_picture_is_drawn_once_on_its_first_read_and_never_for_a_run_that_does_not_read_it()
    {
        var draws = 0;
        var texture = new Texture("drawn/two-pixels", 2, 1, () =>
        {
            draws++;
            return [255, 0, 0, 255, 0, 0, 255, 255];
        });
        Assert.Equal(0, draws);

        // Reads Pixels twice: the same array both times, with the counter at 1, shows that the
        // result is kept.
        Assert.Same(texture.Pixels, texture.Pixels);

        Assert.Equal(1, draws);
        Assert.True(texture.IsDrawn);
    }

    [Fact]
    public void Pixels_of_the_wrong_size_and_a_file_asked_for_its_pixels_are_refused_naming_the_picture()
    {
        // Four bytes are one RGBA pixel, while 2 x 2 needs 16. The constructor accepts this; only
        // reading Pixels throws.
        var wrong = new Texture("drawn/short", 2, 2, () => new byte[4]);
        var file = new Texture("textures/track.png");
        var target = Texture.RenderTarget("preview", 8, 8);

        Assert.Contains("'drawn/short' drew 4 bytes for 2 x 2 pixels", Assert.Throws<InvalidOperationException>(() => wrong.Pixels).Message);
        Assert.Contains("'textures/track.png' is a file", Assert.Throws<InvalidOperationException>(() => file.Pixels).Message);
        Assert.Contains("'preview' is a render target", Assert.Throws<InvalidOperationException>(() => target.Pixels).Message);
        Assert.False(file.IsDrawn);
        Assert.Equal((8, 8, true, false), (target.Width, target.Height, target.IsRenderTarget, target.IsDrawn));
    }
}
