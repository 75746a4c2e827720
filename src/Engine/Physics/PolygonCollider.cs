using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Sprintfield.Engine.Mathematics;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// An outline in its object's xy plane (its points in order, either way round), standing <see cref="Depth"/> deep
/// along z about the collider's centre: the collider of a shape laid out flat, a 2D level's ground, say. A concave
/// outline is split into triangles, each a convex prism of its own. An outline that cannot be split (fewer than 3
/// points, a point twice, all on one line, crossing edges) has no shape: it meets nothing, and a warning says why.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];
    private float depth = 1f;
    private readonly List<int> triangles = new();

    /// <summary>The outline, in the object's own units.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    /// <summary>Raised by every change of the outline, so those who copy it can tell when to copy again.</summary>
    public int Version { get; private set; }

    public float Depth
    {
        get => depth;
        set
        {
            RequirePositive(value, nameof(value));
            depth = value;
            Reshape();
        }
    }

    public void SetPoints(ReadOnlySpan<Vector2> outline)
    {
        points = outline.ToArray();
        Version++;
        Reshape();
    }

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        var scaled = new Vector2[points.Length];
        for (var i = 0; i < scaled.Length; i++) scaled[i] = points[i] * new Vector2(scale.X, scale.Y);
        triangles.Clear();
        if (!PolygonTriangulation.TryTriangulate(scaled, triangles, out var problem))
        {
            World.Log.Warning($"{SceneObject.Name} (PolygonCollider) has no shape, because {problem}");
            return;
        }
        var halfDepth = Positive(depth * scale.Z) / 2;
        var corners = new JVector[6];
        for (var i = 0; i < triangles.Count; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var p = scaled[triangles[i + k]];
                corners[k] = new JVector(p.X, p.Y, -halfDepth);
                corners[k + 3] = new JVector(p.X, p.Y, halfDepth);
            }
            try
            {
                shapes.Add(new PointCloudShape(corners));
            }
            catch (InvalidOperationException)
            {
                // A sliver too thin for the physics to give a volume covers nothing worth meeting.
            }
        }
    }
}
