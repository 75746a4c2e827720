using System.Numerics;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// A view of the world from its object's position and rotation (scale ignored), looking along its forward (+z) with
/// its up as the screen's up: over the whole screen, or into its <see cref="TargetTexture"/>, which a UI image can
/// show. It draws the renderers on the layers of its <see cref="CullingMask"/>. The projections below are the same
/// the host draws with. Screen points are in pixels from the lower left corner (y up) of the screen or the target;
/// viewport points in fractions of it; the z of a projected point is its distance in front of the camera along the
/// forward.
/// </summary>
public sealed class Camera : Component, IWorldToScreen
{
    /// <summary>The tag of the object whose camera is the world's <see cref="World.MainCamera"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView = 60f; // vertical, degrees
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    public bool Orthographic;
    public float OrthographicSize = 5f; // half the view height, in world units
    public Color Background = Color.FromBytes(120, 190, 255);
    /// <summary>Bit n set: renderers on layer n are drawn. Every layer by default.</summary>
    public int CullingMask = ~0;
    /// <summary>A render target (<see cref="Texture.RenderTarget"/>) drawn into instead of the screen; none draws the screen.</summary>
    public Texture? TargetTexture;

    /// <summary>
    /// How much more (above 1) or less of the scene the camera shows than its lens says, about the view's centre: the
    /// half-height it sees at any depth is the lens's times this. A fit to the screen's shape sets it, so the fit holds
    /// whatever lens a <see cref="CameraBrain"/> gives the camera.
    /// </summary>
    public float ViewScale = 1f;

    /// <summary>The vertical angle the camera sees, in degrees: <see cref="FieldOfView"/> widened by <see cref="ViewScale"/>.</summary>
    public float ViewFieldOfView => 2f * MathF.Atan(MathF.Tan(FieldOfView * MathF.PI / 360f) * ViewScale) * 180f / MathF.PI;

    /// <summary>Half the view height an orthographic camera sees: <see cref="OrthographicSize"/> times <see cref="ViewScale"/>.</summary>
    public float ViewOrthographicSize => OrthographicSize * ViewScale;

    public int PixelWidth => TargetTexture?.Width ?? World.Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? World.Screen.Height;

    /// <summary>Whether it draws renderers on that layer.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;
    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    protected override void OnEnable() => World.EnabledCameras.Add(this);

    protected override void OnDisable() => World.EnabledCameras.Remove(this);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var (halfWidth, halfHeight) = HalfExtentsAt(view.Z);
        return new Vector3(0.5f + 0.5f * view.X / halfWidth, 0.5f + 0.5f * view.Y / halfHeight, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>False for a point behind the camera (or on its plane), whose projection is meaningless.</summary>
    public bool TryWorldToScreen(Vector3 worldPoint, out Vector2 screenPoint)
    {
        var screen = WorldToScreenPoint(worldPoint);
        screenPoint = new Vector2(screen.X, screen.Y);
        return screen.Z > 0;
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(PixelWidth > 0 ? screen.X / PixelWidth : 0, PixelHeight > 0 ? screen.Y / PixelHeight : 0, screen.Z);

    /// <summary>The ray from the near plane through a viewport point, for picking what is under the pointer.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        // At depth 1 (or any depth, orthographic) the point lies this far from the view's centre.
        var (halfWidth, halfHeight) = HalfExtentsAt(1);
        var offset = new Vector2((viewport.X * 2 - 1) * halfWidth, (viewport.Y * 2 - 1) * halfHeight);
        Vector3 origin, direction;
        if (Orthographic)
        {
            origin = new Vector3(offset, NearClip);
            direction = Vector3.UnitZ;
        }
        else
        {
            direction = new Vector3(offset, 1);
            origin = direction * NearClip;
        }
        var rotation = Transform.Rotation;
        return new Ray(Transform.Position + Vector3.Transform(origin, rotation), Vector3.Transform(direction, rotation));
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenToViewportPoint(new Vector3(screen, 0));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    /// <summary>Half the width and height of what the camera sees at a depth in front of it.</summary>
    private (float Width, float Height) HalfExtentsAt(float depth)
    {
        var halfHeight = (Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * MathF.PI / 360f)) * ViewScale;
        return (halfHeight * Aspect, halfHeight);
    }
}
