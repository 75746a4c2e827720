/*
 * Writes an atlas and a skeleton as JSON text and reads both with the ordinary readers, to give
 * the allocation test a figure of realistic size. A single loop over the bones fills five builders
 * in step, so a bone, its region, slot, attachment and walk timeline share one name and match up
 * on reading. The atlas is read first because the skeleton's attachments are looked up in it.
 */
using System.Globalization;
using System.Text;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Tests.Skeletal;

/// <summary>
/// A figure of 30 bones (a root and a chain of 9 up the middle, four limbs of 5), a slot with a picture on each,
/// and two looping animations to play on two tracks: "walk" turns every bone, "breathe" scales and moves the
/// chain and tints some slots.
/// </summary>
internal static class ThirtyBoneSkeleton
{
    /// <summary>
    /// Stands for 1 root + 9 spine bones + 4 limbs of 5. Data does not use it, but the allocation
    /// test derives its index counts from it, so it has to change together with the lists below.
    /// </summary>
    public const int BoneCount = 30;

    public static SkeletonData Data()
    {
        // Parents are added before their children, because the reader refuses a parent that is not
        // yet defined.
        var bones = new List<(string Name, string? Parent)> { ("root", null) };
        for (var i = 0; i < 9; i++) bones.Add(($"spine{i}", i == 0 ? "root" : $"spine{i - 1}"));
        foreach (var limb in new[] { "armL", "armR", "legL", "legR" })
        {
            // The first bone of a limb hangs from the body and the rest from the one before: armL0
            // from spine8, legL0 from root, armL1 from armL0.
            for (var i = 0; i < 5; i++) bones.Add(($"{limb}{i}", i > 0 ? $"{limb}{i - 1}" : limb.StartsWith("arm", StringComparison.Ordinal) ? "spine8" : "root"));
        }
        var atlas = new StringBuilder("""{ "pages": [ { "name": "p", "width": 256, "height": 256 } ], "regions": [""");
        var skeleton = new StringBuilder("""{ "name": "thirty", "bones": [""");
        var slots = new StringBuilder();
        var attachments = new StringBuilder();
        var walk = new StringBuilder();
        for (var i = 0; i < bones.Count; i++)
        {
            var (name, parent) = bones[i];
            var comma = i > 0 ? "," : "";
            // Eight cells of 32 to a row: bone 29 lands in column 5 of row 3, at (160, 96).
            // Pictures of 30 leave 2 pixels between neighbours, and four rows take 128 of the
            // page's 256.
            atlas.Append(Inv($$"""{{comma}}{ "name": "{{name}}", "page": "p", "x": {{i % 8 * 32}}, "y": {{i / 8 * 32}}, "width": 30, "height": 30 }"""));
            // Just the root, first in the list, has no parent, so the other branch can carry its
            // comma in the text.
            skeleton.Append(parent is null ? $$"""{ "name": "{{name}}" }""" : Inv($$""", { "name": "{{name}}", "parent": "{{parent}}", "x": 2, "y": 8, "rotation": {{i * 3}} }"""));
            slots.Append(Inv($$"""{{comma}}{ "name": "{{name}}", "bone": "{{name}}", "attachment": "{{name}}" }"""));
            attachments.Append(Inv($$"""{{comma}}"{{name}}": { "{{name}}": { "width": 12, "height": 12 } }"""));
            // The peak grows from 10 degrees at the root to 39 at the last bone. The angle is back
            // at 0 after 1 s, so the loop closes without a jump.
            walk.Append(Inv($$"""{{comma}}"{{name}}": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": {{10 + i}} }, { "time": 1, "angle": 0 } ] }"""));
        }
        atlas.Append("] }");
        skeleton.Append($$"""], "slots": [{{slots}}], "skins": [ { "name": "default", "attachments": { {{attachments}} } } ],""");
        skeleton.Append($$""" "animations": { "walk": { "bones": { {{walk}} } }, "breathe": { "bones": {""");
        for (var i = 0; i < 9; i++)
        {
            // Breathe lasts 1.6 s against walk's 1 s, so the two tracks keep meeting at different
            // phases.
            skeleton.Append(Inv($$"""{{(i > 0 ? "," : "")}}"spine{{i}}": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 0.8, "x": 1.05, "y": 0.95 }, { "time": 1.6, "x": 1, "y": 1 } ], "translate": [ { "time": 0 }, { "time": 0.8, "y": 1 }, { "time": 1.6 } ] }"""));
        }
        // Tints the slot of spine8, then closes breathe, the animations and the document.
        skeleton.Append("""}, "slots": { "spine8": { "color": [ { "time": 0, "color": "ffffff" }, { "time": 0.8, "color": "ffe0e0" }, { "time": 1.6, "color": "ffffff" } ] } } } } }""");
        // The callback makes blank pictures in the size asked for, since a page whose picture has
        // another size is refused.
        var parsed = AtlasJson.Read("thirty.atlas.json", atlas.ToString(), (_, w, h) => new PixelImage(w, h));
        return SkeletonJson.Read("thirty.skeleton.json", skeleton.ToString(), parsed);
    }

    /// <summary>
    /// A FormattableString parameter receives the text before its numbers are filled in, so they
    /// are written with the invariant culture whatever the machine's settings. A string parameter
    /// would get them already formatted for the current culture.
    /// </summary>
    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
