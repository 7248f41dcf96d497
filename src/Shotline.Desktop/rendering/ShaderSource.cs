namespace Shotline.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the renderer's shaders. Lighting and fog are computed per pixel in the engine's world space
/// (the view matrix alone carries the mirror to OpenGL's right-handed space).
/// </summary>
internal static class ShaderSource
{
    /// <summary>Point lights shading one draw: the nearest few keep the look, more cost every pixel a loop turn.</summary>
    public const int MaxPointLights = 4;

    private const string VertexOutputs = """
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        """;

    public const string LitVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """ + VertexOutputs + """

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Same outputs, with the model matrix coming per instance (mvp then holds only view and projection).</summary>
    public const string InstancedVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + VertexOutputs + """

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The cofactor matrix is the inverse transpose up to a positive factor (instanced objects never mirror).
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = normalize(cofactor * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The lighting fragment shader for exactly <paramref name="pointLights"/> point lights. The count is fixed when
    /// compiling because a software rasteriser pays for every light slot a shader could use, used or not.
    /// </summary>
    public static string LitFragment(int pointLights) => "#version 330\n" + $"#define POINT_LIGHTS {pointLights}\n" + """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 texScale;
        uniform float emission;
        uniform int unlit;
        uniform vec3 ambient;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        #if POINT_LIGHTS > 0
        uniform vec3 pointPos[POINT_LIGHTS];
        uniform vec3 pointColor[POINT_LIGHTS];
        uniform float pointRange[POINT_LIGHTS];
        #endif
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPos;

        vec3 pointLight(vec3 position, vec3 color, float range, vec3 n)
        {
            vec3 toLight = position - fragPosition;
            float dist = length(toLight);
            float fade = clamp(1.0 - dist / range, 0.0, 1.0);
            return color * fade * fade * max(dot(n, toLight / max(dist, 0.0001)), 0.0);
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord * texScale) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                // Soft sky light: surfaces facing up get a little more ambient than those facing down.
                vec3 light = ambient * (0.8 + 0.2 * n.y);
                light += sunColor * max(dot(n, -sunDir), 0.0);
                #if POINT_LIGHTS > 0
                for (int i = 0; i < POINT_LIGHTS; i++) light += pointLight(pointPos[i], pointColor[i], pointRange[i], n);
                #endif
                color = base.rgb * light + base.rgb * emission;
            }
            float depth = length(fragPosition - cameraPos) * fogDensity;
            float fog = 1.0 - exp(-depth * depth);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;
}
