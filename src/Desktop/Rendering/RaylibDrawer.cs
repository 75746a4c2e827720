using System.Numerics;
using Raylib_cs;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Rendering;
using Camera = Sprintfield.Engine.Rendering.Camera;
using EngineColor = Sprintfield.Engine.Color;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// Draws the world's render components with raylib: the first enabled camera's view of every shape, lit by the
/// first enabled directional light, then the screen rectangles and the screen texts. Needs an open window; allocates nothing per frame.
/// </summary>
internal sealed class RaylibDrawer : IFrameDrawer, IDisposable
{
    // Fog fades the last part of the view so shapes melt into the sky instead of popping at the far clip.
    private const float FogStartOfFarClip = 0.35f;

    private readonly RenderList list = new();
    private readonly ShapeMeshes meshes = new();
    private readonly LitShader shader = new();
    private readonly TextRenderer texts;

    public RaylibDrawer(string fontPath, ILogSink log) => texts = new TextRenderer(fontPath, log);

    public void Draw(World world)
    {
        list.Gather(world);
        Raylib.ClearBackground(WorldToRaylib.Color(list.Camera?.Background ?? EngineColor.Black));
        if (list.Camera is { } camera) DrawShapes(camera);
        for (var i = 0; i < list.Rects.Count; i++) DrawRect(list.Rects[i], world.Screen.Width, world.Screen.Height);
        for (var i = 0; i < list.Texts.Count; i++) texts.Draw(list.Texts[i], world.Screen.Width, world.Screen.Height);
    }

    public void Dispose()
    {
        texts.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }

    private void DrawShapes(Camera camera)
    {
        var placement = camera.Transform;
        var view = WorldToRaylib.Camera(camera, placement.Position, placement.Forward, placement.Up);
        SetLight(list.Light);
        shader.SetView(view.Position, Rgb(camera.Background), camera.FarClip * FogStartOfFarClip, camera.FarClip);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        for (var i = 0; i < list.Shapes.Count; i++)
        {
            var shape = list.Shapes[i];
            var color = shape.Color;
            shader.SetColor(new Vector4(color.R, color.G, color.B, color.A));
            Raylib.DrawMesh(meshes[shape.Shape], shader.Material, WorldToRaylib.Model(shape.Transform.LocalToWorld));
        }
        Raylib.EndMode3D();
    }

    private static void DrawRect(ScreenRect rect, int windowWidth, int windowHeight)
    {
        var size = rect.Size * new Vector2(windowWidth, windowHeight);
        var topLeft = WorldToRaylib.WindowFromAnchor(rect.Position + new Vector2(0, rect.Size.Y), windowWidth, windowHeight);
        Raylib.DrawRectangleV(topLeft, size, WorldToRaylib.Color(rect.Color));
    }

    private void SetLight(DirectionalLight? light)
    {
        if (light is null)
        {
            // Unlit: shapes show their plain colours.
            shader.SetLight(-Vector3.UnitY, Vector3.Zero, Vector3.One);
            return;
        }
        var direction = Vector3.Normalize(WorldToRaylib.Vector(light.Transform.Forward));
        shader.SetLight(direction, Rgb(light.Color) * light.Intensity, Rgb(light.Ambient));
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);
}
