namespace TruckGame.Host.Raylib;

/// <summary>The GLSL of the scene: the lit material programs (sun, sky and ground ambient, lamps, fog), the sun's disc, the edge filter.</summary>
/// <remarks>
/// Lighting runs in linear colour: colours are authored in sRGB, turned linear for the sums, tone
/// mapped, and turned back, so that a bright headlight on dark asphalt rolls off instead of clipping.
/// Positions and normals stay in the world's own axes, so the lighting needs no handedness flip.
/// </remarks>
internal static class ShaderSources
{
    /// <summary>Lamps a view can hold.</summary>
    public const int MaxLights = Graphics.MaximumLocalLights;

    /// <summary>Lamps one object is lit by: the nearest that reach it (the fragment shader writes out this many).</summary>
    public const int LightsPerObject = 4;

    /// <summary>
    /// The shared head of every scene program: the version and the program's switches. Each switch
    /// makes a program of its own because a software renderer runs both sides of a branch, and every
    /// turn of a loop, for every pixel; only what is compiled out really costs nothing. So the
    /// number of lamps is a switch too: a program for one lamp pays for one, not for the most.
    /// </summary>
    public static string Head(bool textured, bool gloss, int lights) =>
        "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (gloss ? "#define GLOSS\n" : "") + "#define LIGHTS " + lights.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n";

    /// <summary>
    /// Lit per vertex: sun, sky and ground ambient, tone mapping, emission and fog are worked out at
    /// the corners and the pixel only takes the colour (and its picture). For anything no lamp
    /// reaches and that has no highlight this is the same picture, as its faces are flat or gently
    /// curved and the sun's direction is the same everywhere.
    /// </summary>
    public const string VertexLitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec3 emission;
        uniform vec4 surface;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        vec3 tonemap(vec3 x)
        {
            return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
        }

        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            vec4 c = vertexColor * colDiffuse;
            vec3 albedo = c.rgb * c.rgb;
            vec3 color = albedo;
            if (surface.x > 0.5)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * max(dot(n, -sunDir), 0.0);
                color = tonemap(albedo * light * 1.1);
            }
            color += emission;
            if (surface.y > 0.5)
            {
                float d = fogDensity * length(viewPos - position);
                color = mix(fogColor, color, exp(-d * d));
            }
            // Back to display colour here: the pixel then only multiplies by its picture.
            fragColor = vec4(sqrt(color), c.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string VertexLitFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            finalColor = fragColor * texture(texture0, fragTexCoord);
        #else
            finalColor = fragColor;
        #endif
        }
        """;

    /// <summary>Lit per pixel: for what lamps reach and what has a highlight.</summary>
    public const string SceneVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform vec4 surface;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragAlbedo;
        out vec3 fragNormal;
        out float fragFog;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            // Colour to linear (gamma 2) per vertex: the product of two colours squares the same either way.
            vec4 c = vertexColor * colDiffuse;
            fragAlbedo = vec4(c.rgb * c.rgb, c.a);
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float d = fogDensity * length(viewPos - fragPosition);
            fragFog = surface.y > 0.5 ? exp(-d * d) : 1.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SceneFragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragAlbedo;
        in vec3 fragNormal;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        #if LIGHTS > 0
        // lightPos.w is 1 / range^2; lightColor.w is 2 / (range + 4); lightCone is the beam's axis
        // scaled and offset so that dot(-ld, cone.xyz) + cone.w runs from 0 at the beam's edge to 1
        // inside its soft rim (a point lamp has (0, 0, 0, 1): full everywhere).
        uniform vec4 lightPos[LIGHTS];
        uniform vec4 lightColor[LIGHTS];
        uniform vec4 lightCone[LIGHTS];
        #endif
        uniform vec3 emission;
        uniform vec4 surface;
        out vec4 finalColor;

        // Colours arrive linear (squared on the CPU or in the vertex shader); sqrt takes them back.
        vec3 tonemap(vec3 x)
        {
            // A filmic curve (Narkowicz's fit): a soft shoulder for highlights.
            return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
        }

        #if LIGHTS > 0
        // One lamp's light at this pixel, without a branch: point and spot lamps differ only in their constants.
        vec3 lamp(vec4 pos, vec4 color, vec4 cone, vec3 n)
        {
            vec3 d = pos.xyz - fragPosition;
            float dd2 = dot(d, d);
            vec3 ld = d * inversesqrt(max(dd2, 1e-8));
            float x2 = min(dd2 * pos.w, 1.0);
            float fade = (1.0 - x2) * (1.0 - x2) / (1.0 + dd2 * color.w);
            float t = clamp(dot(-ld, cone.xyz) + cone.w, 0.0, 1.0);
            // smoothstep's curve on t, times the lamps' gain of 3.
            return color.rgb * (max(dot(n, ld), 0.0) * fade * t * t * (9.0 - 6.0 * t));
        }
        #endif

        void main()
        {
            // surface: x lit, y fogged, z glossiness, w double-sided. Only lit surfaces come here.
            vec3 albedo = fragAlbedo.rgb;
            float alpha = fragAlbedo.a;
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            albedo *= texel.rgb * texel.rgb;
            alpha *= texel.a;
        #endif
            vec3 n = normalize(fragNormal);
            // Front faces are clockwise in the world's axes, which GL calls back faces.
            if (surface.w > 0.5 && gl_FrontFacing) n = -n;
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            float ndl = max(dot(n, -sunDir), 0.0);
            light += sunColor * ndl;
            vec3 specular = vec3(0.0);
        #ifdef GLOSS
            float gloss = surface.z;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 h = normalize(v - sunDir);
            // Powers by squaring: far cheaper than pow() on a software renderer.
            float s1 = max(dot(n, h), 0.0);
            float s2 = s1 * s1;
            float s4 = s2 * s2;
            float s8 = s4 * s4;
            float s16 = s8 * s8;
            float s64 = s16 * s16 * s16 * s16;
            specular = sunColor * mix(s8, s64, gloss) * gloss * 0.6 * (ndl > 0.0 ? 1.0 : 0.0);
        #endif
            // The object's own few lamps, nearest first, each written out: a loop costs its every turn.
        #if LIGHTS > 0
            light += lamp(lightPos[0], lightColor[0], lightCone[0], n);
        #endif
        #if LIGHTS > 1
            light += lamp(lightPos[1], lightColor[1], lightCone[1], n);
        #endif
        #if LIGHTS > 2
            light += lamp(lightPos[2], lightColor[2], lightCone[2], n);
        #endif
        #if LIGHTS > 3
            light += lamp(lightPos[3], lightColor[3], lightCone[3], n);
        #endif
            vec3 color = tonemap((albedo * light + specular) * 1.1) + emission;
            // fragFog is 1 for a surface that fog does not touch.
            color = mix(fogColor, color, fragFog);
            finalColor = vec4(sqrt(color), alpha);
        }
        """;

    /// <summary>The sun's quad: the direction from the eye is the quad's own position on the unit sphere.</summary>
    public const string SunVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The sun's (or moon's) disc and its near glow, added over the dome (whose colours hold the wide glow).</summary>
    public const string SunFragment = """
        #version 330
        in vec3 direction;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            float s = max(dot(normalize(direction), -sunDir), 0.0);
            // Powers by squaring (1800 = 1024 + 512 + 256 + 8): pow() is dear on a software renderer.
            float s4 = s * s; s4 *= s4;
            float s8 = s4 * s4, s32 = s8 * s8; s32 *= s32;
            float s256 = s32 * s32; s256 *= s256; s256 *= s256;
            float s512 = s256 * s256, s1024 = s512 * s512;
            finalColor = vec4(sunColor * (s1024 * s512 * s256 * s8 * 6.0 + s32 * 0.25), 1.0);
        }
        """;

    public const string BlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        // A light FXAA-style edge blend: the drawing goes to an off-screen target without
        // multisampling, so edges are softened here, where the picture reaches the window.
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            // Neighbours unfiltered: at one texel to one pixel a filtered fetch gives the same, dearer.
            ivec2 at = ivec2(fragTexCoord / texel);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 n = texelFetch(texture0, min(at + ivec2(0, 1), last), 0).rgb;
            vec3 s = texelFetch(texture0, max(at - ivec2(0, 1), ivec2(0)), 0).rgb;
            vec3 e = texelFetch(texture0, min(at + ivec2(1, 0), last), 0).rgb;
            vec3 w = texelFetch(texture0, max(at - ivec2(1, 0), ivec2(0)), 0).rgb;
            float lm = luma(m), ln = luma(n), ls = luma(s), le = luma(e), lw = luma(w);
            float lo = min(lm, min(min(ln, ls), min(le, lw)));
            float hi = max(lm, max(max(ln, ls), max(le, lw)));
            float contrast = hi - lo;
            if (contrast < max(0.06, hi * 0.12))
            {
                finalColor = vec4(m, 1.0) * fragColor;
                return;
            }
            vec2 grad = vec2(abs((le - lw)), abs((ln - ls)));
            // Half a texel either way across the edge is the mean of the centre and that neighbour.
            vec3 a = grad.x > grad.y ? (m + n) * 0.5 : (m + e) * 0.5;
            vec3 b = grad.x > grad.y ? (m + s) * 0.5 : (m + w) * 0.5;
            vec3 blend = (m * 2.0 + a + b + (n + s + e + w) * 0.25) / 5.0;
            finalColor = vec4(blend, 1.0) * fragColor;
        }
        """;
}
