namespace DroneGame.Desktop.Rendering;

/// <summary>GLSL 330 sources of the scene's shaders (they compile under Mesa's software GL too).</summary>
internal static class ShaderSource
{
    /// <summary>Most point lights a single draw takes into account.</summary>
    public const int MaxPointLights = 8;

    /// <summary>
    /// What both lit fragment programs share: the material's uniforms, the highlight curve, the glow
    /// (flat or mapped) and the distance fog. It follows each program's inputs.
    /// </summary>
    private const string MaterialFragmentCommon = """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform int textured;
        uniform sampler2D emissiveMap;
        uniform int emissiveMapped;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        // x^48 by squaring: far cheaper than pow() on software renderers.
        float shine(float x) { float x2 = x * x; float x4 = x2 * x2; float x8 = x4 * x4; float x16 = x8 * x8; return x16 * x16 * x16; }
        vec4 texelAt(vec2 uv) { return textured == 1 ? texture(texture0, uv) : vec4(1.0); }
        vec3 glowAt(vec2 uv) { return emissiveMapped == 1 ? texture(emissiveMap, uv).rgb * emissive : emissive; }
        vec3 fogged(vec3 color, float eyeDistance)
        {
            float fog = fogRange.y > fogRange.x ? clamp((eyeDistance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            return mix(color, fogColor, fog);
        }

        """;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Hemisphere ambient, one directional light, point lights, emissive (flat or mapped) and distance fog.</summary>
    public const string LitFragment = """
        #version 330
        #define MAX_POINT 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform vec3 viewPos;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int pointCount;
        uniform vec4 pointPosRange[MAX_POINT];
        uniform vec3 pointColor[MAX_POINT];

        """ + MaterialFragmentCommon + """
        void main()
        {
            vec4 texel = texelAt(fragTexCoord);
            vec3 base = texel.rgb * colDiffuse.rgb;
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPos - fragPosition;
            float eyeDistance = length(toEye);
            vec3 v = toEye / max(eyeDistance, 0.0001);
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 specular = vec3(0.0);
            vec3 l = normalize(-sunDirection);
            float ndl = max(dot(n, l), 0.0);
            light += sunColor * ndl;
            specular += sunColor * shine(max(dot(n, normalize(l + v)), 0.0)) * 0.25 * ndl;
            for (int i = 0; i < MAX_POINT; i++)
            {
                if (i >= pointCount) break;
                vec3 d = pointPosRange[i].xyz - fragPosition;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointPosRange[i].w, 0.0, 1.0);
                fall *= fall;
                vec3 pl = d / max(dist, 0.0001);
                float pd = max(dot(n, pl), 0.0);
                light += pointColor[i] * pd * fall;
                specular += pointColor[i] * shine(max(dot(n, normalize(pl + v)), 0.0)) * 0.3 * fall * pd;
            }
            vec3 color = base * light + specular + glowAt(fragTexCoord);
            finalColor = vec4(fogged(color, eyeDistance), colDiffuse.a * texel.a);
        }
        """;

    /// <summary>
    /// Per-vertex lighting for the sun and the hemisphere ambient: the cheap path
    /// for scenes without point lights at the lower quality levels. The highlight and the fog
    /// stay per pixel (large faces such as the ground would smear them).
    /// </summary>
    public const string VertexLitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPos;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec3 fragNormal;
        out vec3 fragToEye;
        out float fragSun;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float ndl = max(dot(n, normalize(-sunDirection)), 0.0);
            fragLight = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * ndl;
            fragNormal = n;
            fragSun = ndl;
            fragToEye = viewPos - position;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Colour from the per-vertex light, plus the sun highlight (sunDirection is unit length).</summary>
    public const string VertexLitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragNormal;
        in vec3 fragToEye;
        in float fragSun;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;

        """ + MaterialFragmentCommon + """
        void main()
        {
            vec4 texel = texelAt(fragTexCoord);
            vec3 color = texel.rgb * colDiffuse.rgb * fragLight + glowAt(fragTexCoord);
            float eyeDistance = length(fragToEye);
            vec3 h = normalize(fragToEye / max(eyeDistance, 0.0001) - sunDirection);
            color += sunColor * (shine(max(dot(normalize(fragNormal), h), 0.0)) * 0.25 * fragSun);
            finalColor = vec4(fogged(color, eyeDistance), colDiffuse.a * texel.a);
        }
        """;

    /// <summary>
    /// Sky dome around the eye: the gradient by direction and the soft glow round the sun are worked
    /// out per vertex (the dome has fine rings near the horizon), so each sky pixel only copies a colour.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec3 fragColor;
        void main()
        {
            vec3 dir = normalize(vertexPosition);
            float y = dir.y;
            vec3 color = y >= 0.0
                ? mix(skyHorizon, skyTop, sqrt(clamp(y, 0.0, 1.0)))
                : mix(skyHorizon, skyBottom, clamp(-y * 5.0, 0.0, 1.0));
            float sun = max(dot(dir, normalize(-sunDirection)), 0.0);
            float s4 = sun * sun; s4 *= s4;
            fragColor = color + sunColor * (s4 * s4 * s4 * 0.12);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragColor, 1.0); }
        """;

    /// <summary>
    /// The sun's disc on a small quad laid on the tangent plane at the sun's direction, added over the
    /// dome; the texture coordinate is the offset on that plane, so the cosine to the sun is 1/sqrt(1+|uv|^2).
    /// </summary>
    public const string SunDiscFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            float c = inversesqrt(1.0 + dot(fragTexCoord, fragTexCoord));
            finalColor = vec4(sunColor * (smoothstep(0.9985, 0.9995, c) * 2.0), 1.0);
        }
        """;

    /// <summary>Full-screen vertex stage for the post pass (the library's 2D conventions).</summary>
    public const string PostVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Post pass: optional edge smoothing, vignette, then the saturation adjustment. With EXACT defined
    /// the picture is as large as the window, so each pixel reads its own texel (and its neighbours)
    /// directly instead of through filtered lookups.
    /// </summary>
    public const string PostFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        uniform float saturation;
        uniform int smoothEdges;
        uniform float vignette;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        #ifdef EXACT
        ivec2 last;
        vec3 at(ivec2 p, int dx, int dy) { return texelFetch(texture0, clamp(p + ivec2(dx, dy), ivec2(0), last), 0).rgb; }
        #endif
        void main()
        {
            vec2 uv = fragTexCoord;
        #ifdef EXACT
            ivec2 p = ivec2(gl_FragCoord.xy);
            last = textureSize(texture0, 0) - 1;
            vec3 c = texelFetch(texture0, p, 0).rgb;
        #else
            vec3 c = texture(texture0, uv).rgb;
        #endif
            if (smoothEdges == 1)
            {
        #ifdef EXACT
                vec3 nw = at(p, -1, 1);
                vec3 ne = at(p, 1, 1);
                vec3 sw = at(p, -1, -1);
                vec3 se = at(p, 1, -1);
        #else
                vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texelSize).rgb;
                vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texelSize).rgb;
                vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texelSize).rgb;
                vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texelSize).rgb;
        #endif
                float lc = luma(c);
                float lmin = min(lc, min(min(luma(nw), luma(ne)), min(luma(sw), luma(se))));
                float lmax = max(lc, max(max(luma(nw), luma(ne)), max(luma(sw), luma(se))));
                float edge = clamp((lmax - lmin - 0.05) * 4.0, 0.0, 1.0);
                c = mix(c, (nw + ne + sw + se + c * 2.0) / 6.0, edge * 0.75);
            }
            vec2 centred = uv - 0.5;
            c *= 1.0 - vignette * dot(centred, centred) * 1.6;
            float grey = luma(c);
            c = mix(vec3(grey), c, clamp(1.0 + saturation / 100.0, 0.0, 2.0));
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;
}
