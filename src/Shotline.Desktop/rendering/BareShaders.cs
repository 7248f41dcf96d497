// The plainest programs a raylib game would draw our meshes with: texture times colour under one sun and an
// ambient term, with distance fog, and nothing else (no point lights, no sky, no UI). The bench draws every
// other frame with them (same meshes, camera and culling) to measure what the renderer adds to a bare draw.
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Rendering;

/// <summary>Unlit textured programs for plain and instanced draws.</summary>
internal sealed class BareShaders : IDisposable
{
    private const string Fragment = "#version 330\n" + """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPos;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 light = ambient + sunColor * max(dot(normalize(fragNormal), -sunDir), 0.0);
            float depth = length(fragPosition - cameraPos) * fogDensity;
            finalColor = vec4(mix(base.rgb * light, fogColor, 1.0 - exp(-depth * depth)), base.a);
        }
        """;

    private const string PlainVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = mat3(matModel) * vertexNormal;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancedVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    public BareShaders()
    {
        Plain = LoadShaderFromMemory(PlainVertex, Fragment);
        Instanced = LoadShaderFromMemory(InstancedVertex, Fragment);
        unsafe
        {
            Plain.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(Plain, "matModel");
            Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Instanced, "instanceTransform");
        }
    }

    /// <summary>Sun, ambient light and fog of the frame, and the eye of the camera being drawn.</summary>
    public void SetFrame(FrameLighting lighting, Vector3 eye)
    {
        foreach (var shader in new[] { Plain, Instanced })
        {
            SetShaderValue(shader, GetShaderLocation(shader, "ambient"), lighting.Ambient, ShaderUniformDataType.Vec3);
            SetShaderValue(shader, GetShaderLocation(shader, "sunDir"), lighting.SunDirection, ShaderUniformDataType.Vec3);
            SetShaderValue(shader, GetShaderLocation(shader, "sunColor"), lighting.SunColor, ShaderUniformDataType.Vec3);
            SetShaderValue(shader, GetShaderLocation(shader, "fogColor"), lighting.FogColor, ShaderUniformDataType.Vec3);
            SetShaderValue(shader, GetShaderLocation(shader, "fogDensity"), lighting.FogDensity, ShaderUniformDataType.Float);
            SetShaderValue(shader, GetShaderLocation(shader, "cameraPos"), eye, ShaderUniformDataType.Vec3);
        }
    }

    public Shader Plain { get; }
    public Shader Instanced { get; }

    public void Dispose()
    {
        UnloadShader(Plain);
        UnloadShader(Instanced);
    }
}
