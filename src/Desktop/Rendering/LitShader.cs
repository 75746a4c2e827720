using System.Numerics;
using Raylib_cs;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// The one shader every shape is drawn with: a directional light's diffuse over an ambient floor, and distance
/// fog towards the sky. raylib fills the matrices; the rest are our uniforms, their locations looked up once.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 baseColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 lit = baseColor.rgb * (ambientColor + lightColor * diffuse);
            float fog = clamp((distance(fragPosition, viewPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), baseColor.a);
        }
        """;

    private readonly int baseColor;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int fogColor;
    private readonly int fogRange;

    /// <summary>The material to draw meshes with; it owns the shader.</summary>
    public Material Material { get; }

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The shape shader did not compile; raylib's log above says why.");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
        baseColor = Raylib.GetShaderLocation(shader, "baseColor");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    }

    /// <param name="direction">Where the light travels, in raylib's space, of unit length.</param>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Set(lightDirection, direction);
        Set(lightColor, color);
        Set(ambientColor, ambient);
    }

    public void SetView(Vector3 position, Vector3 fog, float fogStart, float fogEnd)
    {
        Set(viewPosition, position);
        Set(fogColor, fog);
        var range = new Vector2(fogStart, fogEnd);
        Raylib.SetShaderValue(Material.Shader, fogRange, &range, ShaderUniformDataType.Vec2);
    }

    public void SetColor(Vector4 color) => Raylib.SetShaderValue(Material.Shader, baseColor, &color, ShaderUniformDataType.Vec4);

    public void Dispose() => Raylib.UnloadMaterial(Material);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Material.Shader, location, &value, ShaderUniformDataType.Vec3);
}
