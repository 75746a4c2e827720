using System.Numerics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// A skeleton on a canvas: its origin at its rectangle's pivot, one skeleton unit one canvas unit (times the
/// element's scale). Every frame its animations advance and pose it; each layout pass draws it in slot order, one
/// draw command per run of pictures from the same page, tinted by <see cref="Graphic.Color"/> and faded with its
/// canvas groups. Allocates nothing per frame once its buffers have grown to the largest pose.
/// </summary>
public sealed class CanvasSkeleton : Graphic, ISkeletonComponent, IAnimationStateComponent
{
    private readonly SkeletonPlayback playback = new();
    private readonly SkeletonDrawData drawData = new();
    private readonly TriangleBuffer mesh = new();

    public CanvasSkeleton() => RaycastTarget = false;

    public SkeletonData? SkeletonData { get; set; }
    public string InitialSkinName { get; set; } = "";
    public float TimeScale { get; set; } = 1;

    public Skeleton? Skeleton => playback.Skeleton;
    public AnimationState? AnimationState => playback.State;
    public bool IsValid => playback.Skeleton is not null;

    /// <summary>The last layout pass's draw data, in skeleton space.</summary>
    public SkeletonDrawData DrawData => drawData;

    public event Action<ISkeletonComponent>? UpdateLocal;

    public void Initialize(bool overwrite) => playback.Initialize(SkeletonData, InitialSkinName, overwrite, World.Log, Name);

    public void Update(float deltaTime) => playback.Update(this, deltaTime * TimeScale, UpdateLocal);

    protected override void OnCreate() => Initialize(false);

    protected override void OnUpdate()
    {
        if (SkeletonData != playback.Skeleton?.Data) Initialize(false);
        Update(World.Time.DeltaTime);
    }

    internal override void AddTo(UiDrawList list, RectTransform element, UiSystem ui)
    {
        if (playback.Skeleton is not { } skeleton) return;
        drawData.Build(skeleton);
        var tint = DrawColor(Color, element.AlphaInHierarchy);
        if (tint.A <= 0) return;
        var rect = element.ScreenRect;
        var origin = new Vector2(rect.X + element.Pivot.X * rect.Width, rect.Y + element.Pivot.Y * rect.Height);
        var scale = element.PixelsPerUnit;
        mesh.Clear();
        mesh.Reserve(drawData.VertexCount, drawData.IndexCount);
        var positions = drawData.Positions;
        var uvs = drawData.Uvs;
        var colors = drawData.Colors;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < positions.Length; i++)
        {
            var point = origin + positions[i] * scale;
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
            var c = colors[i];
            mesh.AddVertex(point, uvs[i], new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
        }
        foreach (var index in drawData.Indices) mesh.AddIndex(index);
        var bounds = positions.Length > 0 ? new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y) : rect;
        foreach (var run in drawData.Runs)
        {
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Triangles,
                Rect = bounds,
                Color = tint,
                Texture = run.Page.Texture,
                Uv = Sprite.WholeTexture,
                Mesh = mesh,
                FirstIndex = run.FirstIndex,
                IndexCount = run.IndexCount,
            });
        }
    }
}
