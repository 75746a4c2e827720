using System.Numerics;
using Raylib_cs;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Rendering;
using Camera = Sprintfield.Engine.Rendering.Camera;
using Shader = Sprintfield.Engine.Rendering.Shader;
using EngineColor = Sprintfield.Engine.Color;
using EngineMaterial = Sprintfield.Engine.Rendering.Material;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// Draws the world's render model with raylib: first each camera that draws into a texture, then the screen camera's
/// view; each view shows the mesh renderers on the camera's layers in drawing order, copies of one mesh and picture
/// sharing a call (<see cref="FrameBatches"/>), then the particles, lit by the first enabled directional light and
/// fogged by the active scene's settings; then the screen rectangles and texts, then the UI's draw list (where images
/// may show those textures), then the cursor the game asked for. Needs an open window; allocates nothing per frame
/// once its lists and GPU copies exist.
/// </summary>
internal sealed class RaylibDrawer : IFrameDrawer, IDisposable
{
    // How often the GPU copies of meshes no longer drawn are looked for.
    private const int ReleaseCheckFrames = 120;

    private static readonly EngineMaterial MissingMaterial = new(new EngineColor(0.8f, 0.8f, 0.8f), "Missing");

    private readonly RenderList list = new();
    private readonly FrameBatches batches = new();
    private readonly LitShader shader = new();
    private readonly InstanceBuffer instances = new();
    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures;
    private readonly ParticleQuads particles = new();
    private readonly TextRenderer texts;
    private readonly UiDrawer ui;
    private readonly CursorDrawer cursor;

    public RaylibDrawer(string fontPath, ILogSink log)
    {
        meshes = new GpuMeshes(new RaylibMeshDevice(), log);
        var contentFolder = Path.Combine(AppContext.BaseDirectory, "content");
        textures = new GpuTextures(contentFolder, log);
        texts = new TextRenderer(fontPath, log);
        ui = new UiDrawer(fontPath, contentFolder, textures, log);
        cursor = new CursorDrawer(textures);
    }

    public void Draw(World world)
    {
        list.Gather(world);
        for (var i = 0; i < list.TargetCameras.Count; i++) DrawIntoTarget(list.TargetCameras[i], world.Time.FrameCount);
        Raylib.ClearBackground(WorldToRaylib.Color(list.Camera?.Background ?? EngineColor.Black));
        if (list.Camera is { } camera) DrawView(camera, world.Time.FrameCount);
        for (var i = 0; i < list.Rects.Count; i++) DrawRect(list.Rects[i], world.Screen.Width, world.Screen.Height);
        for (var i = 0; i < list.Texts.Count; i++) texts.Draw(list.Texts[i], world.Screen.Width, world.Screen.Height);
        ui.Draw(world);
        cursor.Draw(world.Cursor);
        if (world.Time.FrameCount % ReleaseCheckFrames == 0) meshes.ReleaseUnused(world.Time.FrameCount);
    }

    public void Dispose()
    {
        ui.Dispose();
        texts.Dispose();
        particles.Dispose();
        textures.Dispose();
        meshes.Dispose();
        instances.Dispose();
        shader.Dispose();
    }

    private void DrawIntoTarget(Camera camera, long frame)
    {
        Raylib.BeginTextureMode(textures.Target(camera.TargetTexture!));
        Raylib.ClearBackground(WorldToRaylib.Color(camera.Background));
        DrawView(camera, frame);
        Raylib.EndTextureMode();
    }

    private void DrawView(Camera camera, long frame)
    {
        var placement = camera.Transform;
        var view = WorldToRaylib.Camera(camera, placement.Position, placement.Forward, placement.Up);
        Collect(view, frame, camera);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        shader.Begin(Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        SetLight(list.Light, list.Settings);
        SetFog(view.Position, list.Settings);
        instances.Upload(batches.Instances);
        foreach (ref readonly var batch in batches.Batches)
        {
            shader.SetSurface(batch.Texture, batch.TextureTransform, batch.Lighting);
            // See-through surfaces leave the depth buffer as it is, so what lies behind them still shows.
            if (batch.Translucent) Rlgl.DisableDepthMask();
            instances.Draw(batch);
            if (batch.Translucent) Rlgl.EnableDepthMask();
        }
        shader.End();
        Raylib.EndMode3D();
    }

    /// <summary>Turns the frame's renderers and particles into draw calls.</summary>
    private void Collect(Camera3D view, long frame, Camera camera)
    {
        batches.Clear();
        var renderers = list.Renderers;
        var orders = list.Orders;
        for (var i = 0; i < renderers.Length; i++)
        {
            if (i == 0 || !orders[i].SharesPlaceWith(orders[i - 1])) batches.BeginGroup();
            var renderer = renderers[i];
            if (!camera.SeesLayer(renderer.SceneObject.Layer) || renderer.Mesh is not { } mesh || !meshes.TryGet(mesh, frame, out var gpu)) continue;
            var material = renderer.SharedMaterial ?? MissingMaterial;
            var color = material.Color;
            var emission = material.Emission;
            var texture = textures.Get(material.MainTexture).Id;
            var transform = WorldToRaylib.TextureTransform(material.MainTextureScale, material.MainTextureOffset);
            var instance = new InstanceData
            {
                Model = WorldToRaylib.Placement(renderer.Transform.LocalToWorld),
                Color = new Vector4(color.R, color.G, color.B, color.A),
                Emission = new Vector4(emission.R, emission.G, emission.B, 0),
            };
            // Skeletons show their pictures' own colours and draw in order over what is behind them.
            if (material.Shader == Shader.Skeleton) batches.AddTo(batches.Open(gpu, texture, transform, lighting: 0, translucent: true), instance);
            else batches.Add(gpu, texture, transform, instance);
        }
        var forward = Vector3.Normalize(view.Target - view.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        particles.Add(batches, list.Particles, right, Vector3.Cross(right, forward));
        batches.Finish();
    }

    private static void DrawRect(ScreenRect rect, int windowWidth, int windowHeight)
    {
        var size = rect.Size * new Vector2(windowWidth, windowHeight);
        var topLeft = WorldToRaylib.WindowFromAnchor(rect.Position + new Vector2(0, rect.Size.Y), windowWidth, windowHeight);
        Raylib.DrawRectangleV(topLeft, size, WorldToRaylib.Color(rect.Color));
    }

    private void SetLight(DirectionalLight? light, RenderSettings settings)
    {
        if (light is null)
        {
            // Unlit: shapes show their plain colours.
            shader.SetLight(-Vector3.UnitY, Vector3.Zero, Vector3.One);
            return;
        }
        var direction = Vector3.Normalize(WorldToRaylib.Vector(light.Transform.Forward));
        shader.SetLight(direction, Rgb(light.Color) * light.Intensity, Rgb(settings.AmbientLight));
    }

    private void SetFog(Vector3 eye, RenderSettings settings)
    {
        var mode = settings.FogEnabled ? (float)settings.FogMode : LitShader.FogOff;
        shader.SetView(eye, Rgb(settings.FogColor), mode, settings.FogStart, settings.FogEnd, settings.FogDensity);
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);
}
