using Sprintfield.Engine.Skeletal;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Testing;

/// <summary>
/// A small figure: a root, a body and an arm on it; slots "body" and "arm" drawn in that order; the default skin and
/// a "blue" skin with its own arm; a 32x32 page whose pictures are filled with one colour each.
/// Animations: "idle" (1 s, an event "tick" at 0.5 s), "wave" (0.5 s, turns the arm), "blink" (0.25 s, keys the
/// body's colour and the arm's attachment), "lift" (0.5 s, moves the body).
/// </summary>
internal static class SkeletonFixture
{
    public const string AtlasJsonText = """
        { "pages": [ { "name": "figure", "width": 32, "height": 32 } ],
          "regions": [
            { "name": "body", "page": "figure", "x": 0, "y": 0, "width": 8, "height": 16 },
            { "name": "arm", "page": "figure", "x": 8, "y": 0, "width": 4, "height": 8 },
            { "name": "arm-blue", "page": "figure", "x": 12, "y": 0, "width": 4, "height": 8 } ] }
        """;

    public const string SkeletonJsonText = """
        { "name": "figure",
          "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 10 }, { "name": "arm", "parent": "body", "x": 4, "y": 6 } ],
          "slots": [ { "name": "body", "bone": "body", "attachment": "body" }, { "name": "arm", "bone": "arm", "attachment": "arm", "color": "ff0000" } ],
          "skins": [
            { "name": "default", "attachments": {
                "body": { "body": { "width": 8, "height": 16 } },
                "arm": { "arm": { "y": 4 }, "fist": { "type": "mesh", "path": "arm", "vertices": [0, 0, 4, 0, 0, 4], "uvs": [0, 0, 1, 0, 0, 1], "triangles": [0, 1, 2] } } } },
            { "name": "blue", "attachments": { "arm": { "arm": { "path": "arm-blue", "y": 4 } } } } ],
          "events": { "tick": { "int": 7 } },
          "animations": {
            "idle": { "duration": 1, "events": [ { "time": 0.5, "name": "tick" } ] },
            "wave": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 90 } ] } } },
            "blink": { "slots": { "body": { "color": [ { "time": 0, "color": "ffffff" }, { "time": 0.25, "color": "000000" } ] },
                                  "arm": { "attachment": [ { "time": 0, "name": "fist" } ] } }, "duration": 0.25 },
            "lift": { "bones": { "body": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 10 } ] } } } } }
        """;

    public static readonly Color BodyColor = new(0, 1, 0);
    public static readonly Color ArmColor = new(0, 0, 1);

    public static Atlas Atlas() => AtlasJson.Read("figure.atlas.json", AtlasJsonText, (_, w, h) => Page(w, h));

    public static SkeletonData Data() => SkeletonJson.Read("figure.skeleton.json", SkeletonJsonText, Atlas());

    private static PixelImage Page(int width, int height)
    {
        var pixels = new PixelImage(width, height);
        Fill(pixels, 0, 0, 8, 16, BodyColor);
        Fill(pixels, 8, 0, 4, 8, ArmColor);
        return pixels;
    }

    public static void Fill(PixelImage pixels, int x, int y, int width, int height, Color color)
    {
        for (var row = y; row < y + height; row++)
            for (var column = x; column < x + width; column++) pixels.SetPixel(column, row, color);
    }
}
