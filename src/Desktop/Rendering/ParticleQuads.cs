using System.Numerics;
using Raylib_cs;
using Sprintfield.Engine.Rendering;
using RaylibMesh = Raylib_cs.Mesh;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// Particles as copies of one unit square with a soft round picture, each turned to face the camera, sized and
/// coloured by its particle: every particle of a frame goes into a single see-through call.
/// </summary>
internal sealed class ParticleQuads : IDisposable
{
    private const int DotSize = 32;

    private readonly RaylibMesh quad;
    private readonly Texture2D dot;

    public ParticleQuads()
    {
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0.35f, Color.White, new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
        quad = Square();
    }

    /// <param name="right">The camera's right in raylib's space, of unit length.</param>
    /// <param name="up">The camera's up in raylib's space, of unit length.</param>
    public void Add(FrameBatches batches, IReadOnlyList<ParticleSystem> systems, Vector3 right, Vector3 up)
    {
        if (systems.Count == 0) return;
        batches.BeginGroup();
        var batch = batches.Open(quad, dot.Id, new Vector4(1, 1, 0, 0), lighting: 0, translucent: true);
        var facing = Vector3.Cross(right, up);
        for (var s = 0; s < systems.Count; s++)
        {
            foreach (var particle in systems[s].Particles)
            {
                var size = particle.Size;
                var centre = WorldToRaylib.Vector(particle.Position);
                var color = particle.Color;
                batches.AddTo(batch, new InstanceData
                {
                    // Rows: where the square's x, y and z go, then its centre.
                    Model = new Matrix4x4(
                        right.X * size, right.Y * size, right.Z * size, 0,
                        up.X * size, up.Y * size, up.Z * size, 0,
                        facing.X, facing.Y, facing.Z, 0,
                        centre.X, centre.Y, centre.Z, 1),
                    Color = new Vector4(color.R, color.G, color.B, color.A),
                });
            }
        }
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(quad);
        Raylib.UnloadTexture(dot);
    }

    /// <summary>A unit square on z = 0, counter-clockwise seen from +z, with no normals: particles are not lit.</summary>
    private static RaylibMesh Square()
    {
        var mesh = new RaylibMesh(4, 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        Vector3[] corners = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)];
        corners.CopyTo(mesh.VerticesAs<Vector3>());
        Vector2[] texCoords = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        texCoords.CopyTo(mesh.TexCoordsAs<Vector2>());
        mesh.NormalsAs<Vector3>().Clear();
        mesh.ColorsAs<Color>().Fill(Color.White);
        ushort[] indices = [0, 1, 2, 0, 2, 3];
        indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
