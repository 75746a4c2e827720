using System.Numerics;
using Raylib_cs;

namespace Sprintfield.Desktop.Rendering;

/// <summary>
/// The one shader everything in the 3D view is drawn with, many copies of a mesh per call: each copy brings its
/// model matrix, colour and emission (<see cref="InstanceData"/>). A surface shows the main texture (with its scale
/// and offset) times the vertex and copy colours, lit by a directional light's diffuse over an ambient floor (off for
/// particles), plus its emission, and fogged by its distance from the camera. Uniform locations are looked up once.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Where the copy's model matrix comes in: four columns from this attribute location on.</summary>
    public const uint ModelLocation = 8;
    public const uint ColorLocation = 12;
    public const uint EmissionLocation = 13;

    /// <summary>The fog mode the shader reads as "no fog"; the others follow the engine's FogMode.</summary>
    public const float FogOff = -1f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in vec4 instanceEmission;
        uniform mat4 viewProjection;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragEmission;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = transpose(inverse(mat3(instanceModel))) * vertexNormal;
            fragColor = vertexColor * instanceColor;
            fragEmission = instanceEmission.rgb;
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragEmission;
        uniform sampler2D texture0;
        uniform vec4 textureTransform;
        uniform float lighting;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec4 fogParameters; // mode (-1 none, 0 linear, 1 exponential, 2 exponential squared), start, end, density
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord * textureTransform.xy + textureTransform.zw) * fragColor;
            // A mesh without normals has zero ones: light it fully rather than not at all.
            float normalLength = length(fragNormal);
            float diffuse = normalLength > 0.0 ? max(dot(fragNormal / normalLength, -lightDirection), 0.0) : 1.0;
            vec3 lit = mix(albedo.rgb, albedo.rgb * (ambientColor + lightColor * diffuse), lighting) + fragEmission;
            float distanceToEye = distance(fragPosition, viewPosition);
            float fog = 0.0;
            if (fogParameters.x == 0.0) fog = fogParameters.z > fogParameters.y ? (distanceToEye - fogParameters.y) / (fogParameters.z - fogParameters.y) : step(fogParameters.z, distanceToEye);
            else if (fogParameters.x == 1.0) fog = 1.0 - exp(-fogParameters.w * distanceToEye);
            else if (fogParameters.x == 2.0) fog = 1.0 - exp(-(fogParameters.w * distanceToEye) * (fogParameters.w * distanceToEye));
            finalColor = vec4(mix(lit, fogColor, clamp(fog, 0.0, 1.0)), albedo.a);
        }
        """;

    private readonly Shader shader;
    private readonly int viewProjection;
    private readonly int texture0;
    private readonly int textureTransform;
    private readonly int lighting;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int fogColor;
    private readonly int fogParameters;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The 3D shader did not compile; raylib's log above says why.");
        viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        texture0 = Raylib.GetShaderLocation(shader, "texture0");
        textureTransform = Raylib.GetShaderLocation(shader, "textureTransform");
        lighting = Raylib.GetShaderLocation(shader, "lighting");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogParameters = Raylib.GetShaderLocation(shader, "fogParameters");
    }

    /// <summary>Makes the shader current for the view; <see cref="End"/> hands back to raylib's own.</summary>
    /// <param name="viewTimesProjection">raylib's view matrix times its projection, as raylib's own maths gives them.</param>
    public void Begin(Matrix4x4 viewTimesProjection)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(viewProjection, viewTimesProjection);
        var slot = 0;
        Rlgl.SetUniform(texture0, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <param name="direction">Where the light travels, in raylib's space, of unit length.</param>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Set(lightDirection, direction);
        Set(lightColor, color);
        Set(ambientColor, ambient);
    }

    /// <param name="mode"><see cref="FogOff"/>, or the engine's fog mode as a number.</param>
    public void SetView(Vector3 eye, Vector3 fog, float mode, float start, float end, float density)
    {
        Set(viewPosition, eye);
        Set(fogColor, fog);
        Set(fogParameters, new Vector4(mode, start, end, density));
    }

    /// <param name="amount">1 for lit surfaces, 0 for particles, which show their colours as they are.</param>
    public void SetSurface(uint texture, Vector4 transform, float amount)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Set(textureTransform, transform);
        Rlgl.SetUniform(lighting, &amount, (int)ShaderUniformDataType.Float, 1);
    }

    public void End()
    {
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    private static void Set(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
}
