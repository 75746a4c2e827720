using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// Reads an atlas file:
/// <code>
/// { "pages": [ { "name": "mascot", "width": 256, "height": 256 } ],
///   "regions": [ { "name": "head", "page": "mascot", "x": 2, "y": 2, "width": 60, "height": 50,
///                  "rotate": false, "offsetX": 0, "offsetY": 0, "originalWidth": 60, "originalHeight": 50 } ] }
/// </code>
/// A region's x and y are its block's top left corner in page pixels, y down (see <see cref="AtlasRegion"/>); all but
/// name, page, x, y, width and height are optional. The caller gives each page's pixels. Every region must lie inside
/// its page; any fault is a <see cref="SkeletalDataException"/> naming the file and the place.
/// </summary>
public static class AtlasJson
{
    public const int MaxPageSize = 4096;

    /// <param name="fileName">The file's name, for the messages.</param>
    /// <param name="pagePixels">The pixels of the page of that name, of the page's size.</param>
    public static Atlas Read(string fileName, string json, Func<string, int, int, PixelImage> pagePixels)
    {
        using var document = JsonNode.Parse(fileName, json);
        var root = new JsonNode(fileName, "", document.RootElement).ExpectObject();
        var pages = new List<AtlasPage>();
        foreach (var node in root.Child("pages").Items())
        {
            var name = node.String("name");
            if (pages.Exists(p => p.Name == name)) throw node.Fault($"a second page named '{name}'");
            var width = Size(node, "width");
            var height = Size(node, "height");
            var pixels = pagePixels(name, width, height);
            if (pixels.Width != width || pixels.Height != height)
                throw node.Fault($"page '{name}' is {width}x{height} but its picture is {pixels.Width}x{pixels.Height}");
            pages.Add(new AtlasPage(name, pixels));
        }
        var regions = new List<AtlasRegion>();
        foreach (var node in root.Child("regions").Items()) regions.Add(ReadRegion(node, pages));
        return new Atlas(Path.GetFileNameWithoutExtension(fileName), pages, regions);
    }

    private static AtlasRegion ReadRegion(JsonNode node, List<AtlasPage> pages)
    {
        var name = node.String("name");
        var pageName = node.String("page");
        var page = pages.Find(p => p.Name == pageName) ?? throw node.Fault($"region '{name}' is on page '{pageName}', which is not defined");
        var x = node.Integer("x");
        var y = node.Integer("y");
        var width = node.Integer("width");
        var height = node.Integer("height");
        if (width <= 0 || height <= 0) throw node.Fault($"region '{name}' is {width}x{height}; both sides must be positive");
        var rotate = node.Bool("rotate", false);
        var (blockWidth, blockHeight) = rotate ? (height, width) : (width, height);
        // Subtracted, not added: a huge x would wrap round past the check.
        if (x < 0 || y < 0 || x > page.Width - blockWidth || y > page.Height - blockHeight)
            throw node.Fault($"region '{name}' ({x}, {y}, {blockWidth}x{blockHeight}) lies outside page '{pageName}' ({page.Width}x{page.Height})");
        var region = new AtlasRegion(name, page, x, y, width, height, rotate)
        {
            OffsetX = node.Number("offsetX", 0),
            OffsetY = node.Number("offsetY", 0),
            OriginalWidth = node.Integer("originalWidth", width),
            OriginalHeight = node.Integer("originalHeight", height),
        };
        if (region.OffsetX < 0 || region.OffsetY < 0 || region.OffsetX + width > region.OriginalWidth || region.OffsetY + height > region.OriginalHeight)
            throw node.Fault($"region '{name}' does not fit its untrimmed size {region.OriginalWidth}x{region.OriginalHeight} at its offset");
        return region;
    }

    private static int Size(JsonNode node, string name)
    {
        var value = node.Integer(name);
        return value is > 0 and <= MaxPageSize ? value : throw node.Child(name).Fault($"is {value}; a page side is 1 to {MaxPageSize} pixels");
    }
}
