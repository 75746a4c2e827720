using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Mathematics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine.Tests.Mathematics;

public sealed class NameHashTests
{
    // Published FNV-1a 32-bit values for ASCII; the others are over UTF-8 bytes (UTF-16 would give other numbers).
    // Animator parameters and states and material properties are all addressed by this one hash.
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("foobar", -1080231576)]
    [InlineData("_Color", 356840113)]
    [InlineData("Base Layer.Run", -1785057002)]
    [InlineData("é", 513665217)]
    [InlineData("שלום", 1765062086)]
    public void NamesHashStablyByFnv1aOverUtf8ForAnimatorsAndMaterialsAlike(string name, int expected)
    {
        Assert.Equal(expected, NameHash.Of(name));
        Assert.Equal(expected, Animator.StringToHash(name));
        Assert.Equal(expected, Material.PropertyToId(name));
    }
}
