using System.Numerics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine.Skeletal;

/// <summary>
/// A skeleton in the world, in its object's x-y plane (skeleton units are the object's units), seen from -z.
/// Every frame its animations advance and pose it; after the late callbacks' turn it writes its draw data into the
/// mesh of the <see cref="MeshFilter"/> and <see cref="MeshRenderer"/> on its object (added when missing), drawn
/// unlit and see-through in slot order with the skeleton shader. The world draws one page per skeleton: the first
/// page its attachments use (repack a skin that spans more into one). Allocates nothing per frame once its buffers
/// have grown to the largest pose.
/// </summary>
public sealed class WorldSkeleton : Component, ISkeletonComponent, IAnimationStateComponent
{
    private readonly SkeletonPlayback playback = new();
    private readonly SkeletonDrawData drawData = new();
    private Mesh? mesh;
    private Vector3[] vertices = [];
    private Vector2[] uvs = [];
    private Color[] colors = [];
    private int[] triangles = [];
    private int lastIndexCount;
    private bool warnedOfPages;

    public SkeletonData? SkeletonData { get; set; }
    public string InitialSkinName { get; set; } = "";
    public float TimeScale { get; set; } = 1;

    public Skeleton? Skeleton => playback.Skeleton;
    public AnimationState? AnimationState => playback.State;
    public bool IsValid => playback.Skeleton is not null;
    public MeshRenderer? Renderer { get; private set; }

    /// <summary>The renderer's sorting order.</summary>
    public int SortingOrder
    {
        get => Renderer?.SortingOrder ?? 0;
        set
        {
            if (Renderer is not null) Renderer.SortingOrder = value;
        }
    }

    /// <summary>This frame's draw data, in skeleton space.</summary>
    public SkeletonDrawData DrawData => drawData;

    public event Action<ISkeletonComponent>? UpdateLocal;

    public void Initialize(bool overwrite)
    {
        EnsureRenderer();
        playback.Initialize(SkeletonData, InitialSkinName, overwrite, World.Log, Name);
    }

    public void Update(float deltaTime) => playback.Update(this, deltaTime * TimeScale, UpdateLocal);

    protected override void OnCreate() => Initialize(false);

    protected override void OnUpdate()
    {
        if (SkeletonData != playback.Skeleton?.Data) Initialize(false);
        Update(World.Time.DeltaTime);
    }

    protected override void OnLateUpdate() => WriteMesh();

    private void EnsureRenderer()
    {
        if (Renderer is not null) return;
        var filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        Renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        mesh = new Mesh(Name + " skeleton");
        filter.Mesh = mesh;
    }

    private void WriteMesh()
    {
        if (mesh is null || Renderer is null) return;
        if (playback.Skeleton is { } skeleton) drawData.Build(skeleton);
        else drawData.Clear();
        var runs = drawData.Runs;
        var indexCount = 0;
        if (runs.Length > 0)
        {
            Renderer.SharedMaterial = runs[0].Page.Material;
            for (var i = 0; i < runs.Length && runs[i].Page == runs[0].Page; i++) indexCount = runs[i].FirstIndex + runs[i].IndexCount;
            if (runs.Length > 1 && !warnedOfPages)
            {
                warnedOfPages = true;
                World.Log.Warning($"Skeleton '{Name}' shows pictures from more than one page; the world draws page '{runs[0].Page.Name}' only.");
            }
        }
        var grew = Reserve(drawData.VertexCount, indexCount);
        var positions = drawData.Positions;
        for (var i = 0; i < positions.Length; i++) vertices[i] = new Vector3(positions[i], 0);
        drawData.Uvs.CopyTo(uvs);
        drawData.Colors.CopyTo(colors);
        drawData.Indices[..indexCount].CopyTo(triangles);
        // The tail left from a larger pose becomes empty triangles, so the mesh keeps its size on the GPU.
        if (lastIndexCount > indexCount) triangles.AsSpan(indexCount, lastIndexCount - indexCount).Clear();
        lastIndexCount = indexCount;
        if (grew)
        {
            mesh.Vertices = vertices;
            mesh.Uvs = uvs;
            mesh.Colors = colors;
            mesh.Triangles = triangles;
        }
        else mesh.MarkModified();
        mesh.RecalculateBounds();
    }

    private bool Reserve(int vertexCount, int indexCount)
    {
        if (vertexCount <= vertices.Length && indexCount <= triangles.Length) return false;
        var vertexSize = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(vertexCount, 4));
        // Whole triangles only, or the mesh would not be drawn.
        var indexSize = 3 * (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max((indexCount + 2) / 3, 2));
        vertices = new Vector3[Math.Max(vertexSize, vertices.Length)];
        uvs = new Vector2[vertices.Length];
        colors = new Color[vertices.Length];
        triangles = new int[Math.Max(indexSize, triangles.Length)];
        lastIndexCount = 0;
        return true;
    }
}
