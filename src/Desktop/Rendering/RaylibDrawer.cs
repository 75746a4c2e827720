using System.Numerics;
using Raylib_cs;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Rendering;
using Camera = Sprintfield.Engine.Rendering.Camera;
using EngineColor = Sprintfield.Engine.Color;
using EngineMaterial = Sprintfield.Engine.Rendering.Material;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// Draws the world's render model with raylib: the first enabled camera's view of every mesh renderer in drawing
/// order and then the particles, lit by the first enabled directional light and fogged by the active scene's
/// settings, then the screen rectangles and texts. Needs an open window; allocates nothing per frame once its
/// lists and GPU copies exist.
/// </summary>
internal sealed class RaylibDrawer : IFrameDrawer, IDisposable
{
    // How often the GPU copies of meshes no longer drawn are looked for.
    private const int ReleaseCheckFrames = 120;

    private static readonly EngineMaterial MissingMaterial = new(new EngineColor(0.8f, 0.8f, 0.8f), "Missing");

    private readonly RenderList list = new();
    private readonly LitShader shader = new();
    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures;
    private readonly ParticleBatch particles = new();
    private readonly TextRenderer texts;

    public RaylibDrawer(string fontPath, ILogSink log)
    {
        meshes = new GpuMeshes(log);
        textures = new GpuTextures(Path.Combine(AppContext.BaseDirectory, "content"), log);
        texts = new TextRenderer(fontPath, log);
    }

    public void Draw(World world)
    {
        list.Gather(world);
        Raylib.ClearBackground(WorldToRaylib.Color(list.Camera?.Background ?? EngineColor.Black));
        if (list.Camera is { } camera) DrawView(camera, world.Time.FrameCount);
        for (var i = 0; i < list.Rects.Count; i++) DrawRect(list.Rects[i], world.Screen.Width, world.Screen.Height);
        for (var i = 0; i < list.Texts.Count; i++) texts.Draw(list.Texts[i], world.Screen.Width, world.Screen.Height);
        if (world.Time.FrameCount % ReleaseCheckFrames == 0) meshes.ReleaseUnused(world.Time.FrameCount);
    }

    public void Dispose()
    {
        texts.Dispose();
        particles.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }

    private void DrawView(Camera camera, long frame)
    {
        var placement = camera.Transform;
        var view = WorldToRaylib.Camera(camera, placement.Position, placement.Forward, placement.Up);
        SetLight(list.Light, list.Settings);
        SetFog(view.Position, list.Settings);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        shader.SetLighting(1);
        foreach (var renderer in list.Renderers) DrawRenderer(renderer, frame);
        DrawParticles(view);
        Raylib.EndMode3D();
    }

    private void DrawRenderer(MeshRenderer renderer, long frame)
    {
        if (renderer.Mesh is not { } mesh || !meshes.TryGet(mesh, frame, out var gpu)) return;
        var material = renderer.SharedMaterial ?? MissingMaterial;
        var color = material.Color;
        shader.SetSurface(
            new Vector4(color.R, color.G, color.B, color.A),
            WorldToRaylib.TextureTransform(material.MainTextureScale, material.MainTextureOffset),
            textures.Get(material.MainTexture));
        Raylib.DrawMesh(gpu, shader.Material, WorldToRaylib.Model(renderer.Transform.LocalToWorld));
    }

    private void DrawParticles(Camera3D view)
    {
        if (list.Particles.Count == 0) return;
        var forward = Vector3.Normalize(view.Target - view.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        var up = Vector3.Cross(right, forward);
        particles.Begin();
        for (var i = 0; i < list.Particles.Count; i++) particles.Add(list.Particles[i].Particles, right, up);

        shader.SetLighting(0);
        shader.SetSurface(Vector4.One, new Vector4(1, 1, 0, 0), particles.Dot);
        // Soft edges see through to what is behind, so particles leave the depth buffer as it is.
        Rlgl.DisableDepthMask();
        particles.Draw(shader);
        Rlgl.EnableDepthMask();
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
