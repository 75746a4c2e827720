/*
 * Gives SkeletonJson.Read and AtlasJson.Read JSON text held in memory and checks the
 * SkeletalDataException that damaged text brings. The skeleton cases are rows of BadSkeletons,
 * mostly assembled by the Skeleton helper from sound parts with one broken part, so that reading
 * gets as far as the check meant. One theory then compares the file name, place and message of
 * each row. The atlas tests work alike for regions and pages, with a callback that makes the page
 * picture. The last test reads the sound fixture and pins down the order and durations that other
 * tests build on.
 */
using Sprintfield.Testing;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.Skeletal;

/// <summary>Damaged skeleton and atlas files fail with the file, the place and the fault, never with a crash.</summary>
public sealed class SkeletalFileTests
{
    /// <summary>
    /// Puts raw JSON fragments into a skeleton document without escaping or checking them, so a
    /// caller can break one section on purpose. Sections left out are empty but well formed. With
    /// two dollar signs the holes take double braces, and the single braces stay plain JSON.
    /// </summary>
    private static string Skeleton(string bones, string slots = "[]", string skins = "[]", string animations = "{}") =>
        $$"""{ "bones": {{bones}}, "slots": {{slots}}, "skins": {{skins}}, "animations": {{animations}} }""";

    /// <summary>
    /// The smallest sound bone list: one root, then a bone whose parent stands before it, as the
    /// reader demands.
    /// </summary>
    private const string Bones = """[ { "name": "root" }, { "name": "arm", "parent": "root" } ]""";
    /// <summary>
    /// Gives the skin cases an existing slot "arm", so they fail at the attachment inside it and
    /// not at the slot's name.
    /// </summary>
    private const string Slots = """[ { "name": "arm", "bone": "arm" } ]""";

    /// <summary>
    /// Rows hold the document, the start of the expected place and a piece of the message. Places
    /// are paths with indexes from 0, so the second bone is "bones[1]"; text that is not readable
    /// as JSON has no such path and gives a line. In the mesh row six numbers make three vertices,
    /// 0 to 2, so the triangle index 3 is reported as "vertex 3 of 3". The "hat" row names no
    /// picture, and the attachment's own name is then looked up in the atlas.
    /// </summary>
    public static TheoryData<string, string, string> BadSkeletons => new()
    {
        { "{ \"bones\": [ { \"name\": \"root\" } ", "line", "not readable as JSON" },
        { Skeleton("""[ { "name": "root" }, { "name": "hand", "parent": "arm" }, { "name": "arm", "parent": "root" } ]"""), "bones[1]", "'arm', which is not defined before it" },
        { Skeleton("""[ { "name": "root" }, { "name": "other" } ]"""), "bones[1]", "only the first bone is the root" },
        { Skeleton("[]"), "bones", "has no bones" },
        { Skeleton(Bones, """[ { "name": "arm", "bone": "leg" } ]"""), "slots[0]", "bone 'leg', which does not exist" },
        { Skeleton(Bones, Slots, """[ { "name": "default", "attachments": { "leg": { "x": {} } } } ]"""), "skins[0].attachments.leg", "slot 'leg' does not exist" },
        { Skeleton(Bones, Slots, """[ { "name": "default", "attachments": { "arm": { "hat": {} } } } ]"""), "skins[0].attachments.arm.hat", "'hat', which no atlas has" },
        { Skeleton(Bones, Slots, """[ { "name": "default", "attachments": { "arm": { "arm": { "type": "mesh", "vertices": [0, 0, 1, 0, 0, 1], "uvs": [0, 0, 1, 0, 0, 1], "triangles": [0, 1, 3] } } } } ]"""), "skins[0].attachments.arm.arm", "vertex 3 of 3" },
        { Skeleton(Bones, Slots, """[ { "name": "default", "attachments": { "arm": { "arm": { "width": "wide" } } } } ]"""), "skins[0].attachments.arm.arm.width", "is a text, not a number" },
        { Skeleton(Bones, Slots, animations: """{ "wave": { "bones": { "leg": { "rotate": [ { "time": 0 } ] } } } }"""), "animations.wave.bones.leg", "bone 'leg' does not exist" },
        { Skeleton(Bones, Slots, animations: """{ "wave": { "bones": { "arm": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } }"""), "animations.wave.bones.arm.rotate[1]", "keys run in time order" },
        { Skeleton(Bones, Slots, animations: """{ "wave": { "bones": { "arm": { "spin": [ { "time": 0 } ] } } } }"""), "animations.wave.bones.arm.spin", "not 'spin'" },
        { Skeleton(Bones, Slots, animations: """{ "wave": { "events": [ { "time": 0, "name": "bang" } ] } }"""), "animations.wave.events[0]", "event 'bang' is not defined" },
        // Values of the wrong shape where an object belongs.
        { "[ 1, 2 ]", "", "bad.skeleton.json: is a list, not an object" },
        { Skeleton("""[ 5 ]"""), "bones[0]", "is a number, not an object" },
        { Skeleton(Bones, """[ "arm" ]"""), "slots[0]", "is a text, not an object" },
        { Skeleton(Bones, Slots, """[ { "name": "default", "attachments": { "arm": { "arm": 3 } } } ]"""), "skins[0].attachments.arm.arm", "is a number, not an object" },
        { Skeleton(Bones, Slots, animations: """{ "wave": { "bones": { "arm": { "rotate": [ true ] } } } }"""), "animations.wave.bones.arm.rotate[0]", "is true or false, not an object" },
        { Skeleton(Bones, Slots, animations: """{ "wave": { "events": [ [] ] } }"""), "animations.wave.events[0]", "is a list, not an object" },
    };

    [Theory]
    [MemberData(nameof(BadSkeletons))]
    public void A_bad_skeleton_file_names_the_file_the_place_and_the_fault(string json, string place, string fault)
    {
        // The atlas is passed in because attachments are matched to their regions during reading;
        // the "hat" and mesh rows depend on that.
        var error = Assert.Throws<SkeletalDataException>(() => SkeletonJson.Read("bad.skeleton.json", json, SkeletonFixture.Atlas()));
        Assert.Equal("bad.skeleton.json", error.FileName);
        // A prefix is enough here, which lets the row with unreadable JSON expect just "line".
        Assert.StartsWith(place, error.Place);
        Assert.Contains(fault, error.Message);
        Assert.StartsWith("bad.skeleton.json: ", error.Message);
    }

    /// <summary>
    /// The page is 32x32. In the first row 30 + 4 = 34 runs over the right side, in the second 20 +
    /// 16 = 36 over the lower one. In the row with the largest int, x + width would wrap to a
    /// negative number in 32-bit arithmetic and seem to fit, so the check has to withstand
    /// overflow. In the last row a picture 4 wide claims an untrimmed width of 3.
    /// </summary>
    [Theory]
    [InlineData("""{ "x": 30, "y": 0, "width": 4, "height": 4 }""", "lies outside page 'p' (32x32)")]
    [InlineData("""{ "x": 0, "y": 20, "width": 4, "height": 16, "rotate": false }""", "lies outside page")]
    // Rotated, the block is as wide as the picture is tall.
    [InlineData("""{ "x": 20, "y": 0, "width": 4, "height": 16, "rotate": true }""", "(20, 0, 16x4) lies outside page")]
    [InlineData("""{ "x": 2147483647, "y": 0, "width": 4, "height": 4 }""", "lies outside page")]
    [InlineData("""{ "x": 0, "y": 0, "width": 0, "height": 4 }""", "both sides must be positive")]
    [InlineData("""{ "x": 0, "y": 0, "width": 4, "height": 4, "originalWidth": 3 }""", "does not fit its untrimmed size")]
    public void A_region_outside_its_page_fails_with_its_place(string region, string fault)
    {
        // Strips the fragment's opening brace and spaces so that its fields carry on the object
        // begun with name and page. The fragment keeps its own closing brace, which ends that
        // object; this is why the template has none there.
        var json = $$"""{ "pages": [ { "name": "p", "width": 32, "height": 32 } ], "regions": [ { "name": "r", "page": "p", {{region.TrimStart('{', ' ')}} ] }""";
        // The callback returns a picture of the size asked for, so the page passes its own check
        // and the region is what fails.
        var error = Assert.Throws<SkeletalDataException>(() => AtlasJson.Read("bad.atlas.json", json, (_, w, h) => new PixelImage(w, h)));
        Assert.Equal("regions[0]", error.Place);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_page_whose_picture_has_another_size_fails()
    {
        const string json = """{ "pages": [ { "name": "p", "width": 32, "height": 32 } ], "regions": [] }""";
        // The callback ignores the 32x32 it is asked for and returns 16x16. With no regions in the
        // file, the page is the one thing that can be at fault.
        var error = Assert.Throws<SkeletalDataException>(() => AtlasJson.Read("a.atlas.json", json, (_, _, _) => new PixelImage(16, 16)));
        Assert.Contains("its picture is 16x16", error.Message);
    }

    [Fact]
    public void A_good_file_gives_bones_parents_first_slots_in_order_and_animation_durations()
    {
        var data = SkeletonFixture.Data();
        Assert.Equal(["root", "body", "arm"], data.Bones.Select(b => b.Name));
        // The arm's parent is the very object in the bone list, not an equal one.
        Assert.Same(data.Bones[1], data.Bones[2].Parent);
        Assert.Equal(["body", "arm"], data.Slots.Select(s => s.Name));
        // Slot 1 is the arm, and it is red. Drawing tests look for that colour, and skin tests add
        // attachments by this index.
        Assert.Equal(new Color(1, 0, 0), data.Slots[1].Color);
        // AnimationStateTests works out its completions and leftover times from these two
        // durations.
        Assert.Equal(1f, data.FindAnimation("idle")!.Duration);
        Assert.Equal(0.5f, data.FindAnimation("wave")!.Duration);
        Assert.NotNull(data.DefaultSkin);
    }
}
