namespace Brackenfall.Desktop;

/// <summary>
/// The GLSL of the renderer: one lit surface shader (sun, a few point lights, sky/ground ambient,
/// exponential-squared fog, vertex colours, all per vertex; flat shading comes from the meshes' face normals), its instanced twin, and the sky.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Vertex stage of single meshes: raylib binds the model and normal matrices.</summary>
    public const string LitVertex = LitHeader + """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            fragColor = shade(world, normalize(vec3(matNormal * vec4(vertexNormal, 0.0))));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Vertex stage of instanced meshes: each instance brings its model matrix as an attribute (uniform scale assumed for normals).</summary>
    public const string InstancedVertex = LitHeader + """
        in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragColor = shade(world.xyz, normalize(mat3(instanceTransform) * vertexNormal));
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Fragment stage of every lit surface: the vertices did the work.</summary>
    public const string LitFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>Vertex stage of the sky: a plain rectangle in window pixels over the viewport (x, y, width, height from the top-left).</summary>
    public const string SkyVertex = SkyHeader + """
        uniform mat4 mvp;
        uniform vec4 viewport;
        void main()
        {
            vec2 across = (vertexPosition.xy - viewport.xy) / viewport.zw;
            aim(vec2(across.x * 2.0 - 1.0, 1.0 - across.y * 2.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Vertex stage of the sky drawn behind the world: the quad is given in clip space and pinned to the
    /// far plane, so the depth test leaves every pixel the world has already covered.
    /// </summary>
    public const string SkyBehindVertex = SkyHeader + """
        void main()
        {
            aim(vertexPosition.xy);
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Fragment stage of the sky: each pixel's view direction picks its colour, so the gradient follows the
    /// horizon as the camera tilts. The sun's glow takes its high powers by repeated squaring, far cheaper than pow,
    /// and what is the same for every pixel (day or night weights, how high the sun is) comes in as uniforms.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 ray;
        in float rayToSun;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 fogColor;
        uniform vec3 sunColor;
        uniform float sunDisc;
        uniform float discRadius;
        uniform vec3 haloWeights;
        uniform vec3 glow;
        out vec4 finalColor;
        void main()
        {
            float invLength = inversesqrt(dot(ray, ray));
            float up = ray.y * invLength;
            vec3 colour = mix(horizon, zenith, sqrt(clamp(up, 0.0, 1.0)));
            colour = mix(fogColor, colour, smoothstep(-0.02, 0.12, up));
            float toward = rayToSun * invLength;
            float disc = smoothstep(discRadius - 0.00008, discRadius + 0.00002, toward) * sunDisc;
            float t = max(toward, 0.0);
            float t4 = (t * t) * (t * t);
            float t8 = t4 * t4;
            float t16 = t8 * t8;
            float t32 = t16 * t16;
            float t128 = (t32 * t32) * (t32 * t32);
            float t256 = t128 * t128;
            float t768 = t256 * t256 * t256;
            float halo = t16 * t8 * haloWeights.x + t768 * (t32 * haloWeights.y + t128 * t4 * haloWeights.z);
            colour = mix(colour, sunColor, disc) + glow * halo;
            finalColor = vec4(colour, 1.0);
        }
        """;

    /// <summary>
    /// What both lit vertex stages share: the inputs, and the light and fog of one vertex. The meshes are
    /// flat-shaded (each face has vertices of its own), so light worked out at the corners is the light of
    /// the whole face, and the fragments only pass it on.
    /// </summary>
    private const string LitHeader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 emissive;
        uniform float unlit;
        uniform int pointCount;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 fragColor;
        vec4 shade(vec3 world, vec3 n)
        {
            vec3 albedo = vertexColor.rgb * colDiffuse.rgb;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 light = ambient + sunColor * max(dot(n, sunDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                // Falls off with the square of what is left of the range, so the edge of a light is never seen;
                // a face turned half away still takes a little, as it would from a fire's glow.
                vec3 toLight = pointPosition[i] - world;
                float d = length(toLight);
                float reach = clamp(1.0 - d / pointRange[i], 0.0, 1.0);
                float facing = dot(n, toLight) / max(d, 0.001);
                light += pointColor[i] * (reach * reach) * clamp(facing * 0.8 + 0.2, 0.0, 1.0);
            }

            vec3 colour = mix(albedo * light, albedo, unlit) + emissive;
            float k = length(world - viewPos) * fogDensity;
            return vec4(mix(fogColor, colour, exp(-k * k)), vertexColor.a * colDiffuse.a);
        }

        """;

    /// <summary>
    /// What both sky vertex stages share: the camera's axes and the ray through a point of the viewport
    /// (−1 to 1 across and up), with its dot product with the sun's direction. Both are linear across the
    /// quad before normalising, so the corners' values, interpolated, are each pixel's.
    /// </summary>
    private const string SkyHeader = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 tanHalfView;
        uniform vec3 sunDirection;
        out vec3 ray;
        out float rayToSun;
        void aim(vec2 ndc)
        {
            ray = cameraForward + cameraRight * ndc.x * tanHalfView.x + cameraUp * ndc.y * tanHalfView.y;
            rayToSun = dot(ray, sunDirection);
        }

        """;
}
