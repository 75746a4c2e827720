using System.Numerics;
using System.Text;
using Raylib_cs;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.UI;
using RaylibColor = Raylib_cs.Color;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// Draws the world's UI draw list over the 3D view, in its order: rectangles (rounded when untextured, textured,
/// radially swept), text runs glyph by glyph in the game's TTF, and textured triangles (canvas skeletons). The draw list is in screen pixels with y up;
/// this is where it turns into raylib's window pixels, y down. Textures come from the drawer's shared GPU copies.
/// Allocates nothing per frame once the fonts and textures it meets are loaded.
/// </summary>
internal sealed class UiDrawer : IDisposable
{
    private readonly UiFonts fonts;
    private readonly GpuTextures textures;

    public UiDrawer(string fontPath, string contentFolder, GpuTextures textures, ILogSink log)
    {
        fonts = new UiFonts(fontPath, contentFolder, log);
        this.textures = textures;
    }

    public void Draw(World world)
    {
        if (world.Ui.FontMetrics != fonts)
        {
            // Text was laid out with stand-in widths until now.
            world.Ui.FontMetrics = fonts;
            world.Ui.UpdateLayout();
        }
        var height = world.Screen.Height;
        foreach (ref readonly var command in world.Ui.DrawList.Commands)
        {
            switch (command.Kind)
            {
                case UiDrawKind.Text: DrawText(command, height); break;
                case UiDrawKind.Triangles: DrawTriangles(command, height); break;
                default: DrawRectangle(command, height); break;
            }
        }
    }

    public void Dispose() => fonts.Dispose();

    private void DrawRectangle(in UiDrawCommand command, int height)
    {
        var color = WorldToRaylib.Color(command.Color);
        Texture2D? texture = command.Texture is { } t ? textures.Get(t) : null;
        if (command.Fill == FillMethod.Radial360)
        {
            DrawSweep(command, texture, color, height);
            return;
        }
        var target = WindowRect(command.Rect, height);
        if (texture is { } loaded)
        {
            var source = command.Texture!.IsRenderTarget ? TargetSource(loaded, command.Uv) : Source(loaded, command.Uv);
            Raylib.DrawTexturePro(loaded, source, target, Vector2.Zero, 0, color);
        }
        else if (command.CornerRadius > 0)
        {
            var shorter = MathF.Min(target.Width, target.Height);
            Raylib.DrawRectangleRounded(target, 2 * command.CornerRadius / shorter, 0, color);
        }
        else
        {
            Raylib.DrawRectangleRec(target, color);
        }
    }

    private void DrawSweep(in UiDrawCommand command, Texture2D? texture, RaylibColor color, int height)
    {
        Span<Vector2> outline = stackalloc Vector2[RadialSweep.MaxPoints];
        var count = RadialSweep.Outline(command.Rect, command.FillOrigin, command.FillAmount, command.FillClockwise, outline);
        var center = command.Rect.Center;
        Rlgl.CheckRenderBatchLimit(3 * (count - 1));
        Rlgl.Begin((int)DrawMode.Triangles);
        // After Begin: a change of draw mode resets the batch's texture to the default one.
        Rlgl.SetTexture((texture ?? textures.White).Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 1 < count; i++)
        {
            var (b, c) = (outline[i], outline[i + 1]);
            // raylib culls triangles that are not counter-clockwise on the window, y down.
            var ab = WindowPoint(b, height) - WindowPoint(center, height);
            var ac = WindowPoint(c, height) - WindowPoint(center, height);
            if (ab.X * ac.Y - ab.Y * ac.X > 0) (b, c) = (c, b);
            Vertex(center, command, height);
            Vertex(b, command, height);
            Vertex(c, command, height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawTriangles(in UiDrawCommand command, int height)
    {
        if (command.Mesh is not { } mesh || command.IndexCount < 3) return;
        var positions = mesh.Positions;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var indices = mesh.Indices.Slice(command.FirstIndex, command.IndexCount);
        Rlgl.CheckRenderBatchLimit(indices.Length);
        Rlgl.Begin((int)DrawMode.Triangles);
        // After Begin: a change of draw mode resets the batch's texture to the default one.
        Rlgl.SetTexture(textures.Get(command.Texture).Id);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // Each corner turns into window pixels once, for the winding test and the vertex alike.
            var pa = WindowPoint(positions[a], height);
            var pb = WindowPoint(positions[b], height);
            var pc = WindowPoint(positions[c], height);
            // raylib culls triangles that are not counter-clockwise on the window, y down.
            var ab = pb - pa;
            var ac = pc - pa;
            if (ab.X * ac.Y - ab.Y * ac.X > 0) (b, c, pb, pc) = (c, b, pc, pb);
            MeshVertex(pa, uvs[a], colors[a]);
            MeshVertex(pb, uvs[b], colors[b]);
            MeshVertex(pc, uvs[c], colors[c]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void MeshVertex(Vector2 window, Vector2 uv, Engine.Color color)
    {
        var c = WorldToRaylib.Color(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, 1 - uv.Y);
        Rlgl.Vertex2f(window.X, window.Y);
    }

    private static void Vertex(Vector2 point, in UiDrawCommand command, int height)
    {
        var rect = command.Rect;
        var uv = command.Uv;
        var u = uv.X + (point.X - rect.X) / rect.Width * uv.Width;
        var v = uv.Y + (point.Y - rect.Y) / rect.Height * uv.Height;
        Rlgl.TexCoord2f(u, 1 - v);
        var window = WindowPoint(point, height);
        Rlgl.Vertex2f(window.X, window.Y);
    }

    private void DrawText(in UiDrawCommand command, int height)
    {
        var font = fonts.For(command.Font);
        var size = command.FontSize;
        var color = WorldToRaylib.Color(command.Color);
        var rect = command.Rect;
        // The glyph box is the font size tall, centred in the line box.
        var top = height - rect.YMax + (rect.Height - size) / 2;
        var x = rect.X;
        var text = command.Text.Span;
        while (!text.IsEmpty)
        {
            int consumed;
            Rune rune;
            if (command.Reversed)
            {
                Rune.DecodeLastFromUtf16(text, out rune, out consumed);
                text = text[..^consumed];
            }
            else
            {
                Rune.DecodeFromUtf16(text, out rune, out consumed);
                text = text[consumed..];
            }
            var codepoint = rune.Value;
            if (codepoint == '\t')
            {
                x += Label.TabWidthInSpaces * font.Advance(' ') * size;
                continue;
            }
            if (codepoint != ' ') font.Draw(codepoint, new Vector2(x, top), size, color);
            x += font.Advance(codepoint) * size;
        }
    }

    private static Rectangle Source(Texture2D texture, Rect uv) =>
        new(uv.X * texture.Width, (1 - uv.YMax) * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);

    // A render texture's rows run bottom up, as the region's y does: a negative height flips it the right way up.
    private static Rectangle TargetSource(Texture2D texture, Rect uv) =>
        new(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, -uv.Height * texture.Height);

    private static Rectangle WindowRect(Rect rect, int height) => new(rect.X, height - rect.YMax, rect.Width, rect.Height);

    private static Vector2 WindowPoint(Vector2 point, int height) => new(point.X, height - point.Y);
}
