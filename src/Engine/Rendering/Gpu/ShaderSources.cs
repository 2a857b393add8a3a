/*
 * Builds the GLSL text for lit surfaces, shadow depth, sky, interface occluders and the screen
 * passes. Lit and FXAA shaders share one body per stage, and #define lines put in front of it
 * switch parts on, so a change to a body reaches each of its variants. Sky and occluder vertices
 * arrive in pixels and are turned into clip space by their own vertex stages, while FXAA and
 * blending rely on raylib's default one. Uniforms are found by name from C#, so renaming one means
 * changing its callers too.
 */
namespace Vexa.Engine.Rendering;

/// <summary>GLSL 330 sources of the renderer's own shaders.</summary>
internal static class ShaderSources
{
    // Each piece starts and ends on a line of its own: preprocessor lines must not run into code.
    private const string LitOut = "\n" + """
        out vec3 fragPos; out vec2 fragUv; out vec3 fragNormal; out vec4 fragColor;
        #ifdef SHADOWS
        uniform mat4 shadowMatrix; uniform float shadowOffset;
        out vec3 fragShadow;
        #endif
        """ + "\n";

    // Offset along the normal before the lookup keeps a surface from shadowing itself.
    private const string ShadowCoord = "\n" + """
        #ifdef SHADOWS
            fragShadow = (shadowMatrix * vec4(fragPos + fragNormal * shadowOffset, 1.0)).xyz;
        #endif
        """ + "\n";

    /// <summary>
    /// GLSL wants #version ahead of everything but comments and blank space, so the defines follow
    /// it and the bodies carry no version line. Vertex and fragment stages should be built with
    /// matching shadow flags: a fragment stage that reads fragShadow will not link with a vertex
    /// stage that does not write it.
    /// </summary>
    private static string Version(bool shadows) => "#version 330\n" + (shadows ? "#define SHADOWS\n" : "");

    /// <summary>
    /// For meshes drawn one at a time, where the model matrix arrives as a uniform and is already
    /// part of mvp.
    /// </summary>
    public static string LitVertex(bool shadows) => Version(shadows) + LitVertexBody;
    /// <summary>
    /// For instanced draws, where mvp holds only view and projection because the model matrix comes
    /// with each instance. Colour is stored inverted so that an ordinary matrix, with zeros in its
    /// bottom row, means white; a red of 0.2 is stored as 0.8. The row is zeroed before use, or the
    /// tint would distort the position.
    /// </summary>
    public static string InstancedVertex(bool shadows) => Version(shadows) + InstancedVertexBody;

    /// <summary>
    /// ShadowCoord is joined on last because it reads fragPos and fragNormal, which must be set by
    /// then. The normal is normalised first, so shadowOffset is a distance in world units whatever
    /// the model's scale. Using matNormal keeps normals perpendicular to the surface under uneven
    /// scaling.
    /// </summary>
    private const string LitVertexBody = """
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        """ + LitOut + """
        void main() {
            fragPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUv = vertexTexCoord;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        """ + ShadowCoord + """
        }
        """;

    // The per-instance model matrix sits at location 8, clear of raylib's default attributes. Its bottom row,
    // always 0 0 0 in an affine transform, carries one minus the instance's colour.
    private const string InstancedVertexBody = """
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + LitOut + """
        void main() {
            mat4 model = instanceTransform;
            vec3 tint = vec3(1.0) - vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragUv = vertexTexCoord;
            fragNormal = normalize(mat3(model) * vertexNormal);
            fragColor = vertexColor * vec4(tint, 1.0);
            gl_Position = mvp * world;
        """ + ShadowCoord + """
        }
        """;

    /// <summary>The lit surface shader; TEXTURED, GLOSSY and UNLIT are defined per variant so untextured or matte surfaces skip that work.</summary>
    public static string LitFragment(bool textured, bool glossy, bool unlit, bool shadows, bool pointLights = false, bool cutout = true) =>
        Version(shadows && !unlit) + (pointLights && !unlit ? "#define POINTLIGHTS\n" : "") + (textured ? "#define TEXTURED\n" : "") + (textured && cutout ? "#define CUTOUT\n" : "") + (glossy && !unlit ? "#define GLOSSY\n" : "") + (unlit ? "#define UNLIT\n" : "") + LitFragmentBody;

    /// <summary>
    /// Lighting adds up in order: sun and ambient, lamps, gloss, then emission and fog, which unlit
    /// surfaces get as well. The shadow lookup returns 1 for lit and is faded to 1 over the outer
    /// fifth of the map, so points outside it count as sunlit. The lamp loop visits all eight
    /// slots; a black one with a range above zero adds nothing. At half its range a lamp keeps (1 -
    /// 0.25) squared, about 0.56, before the angle is counted. Wetness acts only where n.y is at
    /// least 0.7, on surfaces facing mostly upwards.
    /// </summary>
    private const string LitFragmentBody = """
        in vec3 fragPos; in vec2 fragUv; in vec3 fragNormal; in vec4 fragColor;
        uniform sampler2D texture0; uniform vec4 colDiffuse;
        uniform vec3 sunDir; uniform vec3 sunColor; uniform vec3 skyColor; uniform vec3 groundColor;
        uniform vec3 zenithColor; uniform vec3 horizonColor;
        uniform vec3 camPos; uniform vec3 fogColor; uniform vec3 fogParams;
        uniform vec4 surface; // gloss, paint, unlit, flipY
        uniform vec2 emission; // strength, wet
        #ifdef SHADOWS
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        #endif
        #ifdef POINTLIGHTS
        uniform vec4 pointPos[8]; // position, range
        uniform vec3 pointColor[8];
        #endif
        out vec4 finalColor;
        void main() {
        #ifdef TEXTURED
            vec2 uv = surface.w > 0.5 ? vec2(fragUv.x, 1.0 - fragUv.y) : fragUv;
            vec4 tex = texture(texture0, uv) * colDiffuse * fragColor;
        #ifdef CUTOUT
            // Only where the texture has clear pixels: a shader that may discard cannot have its depth tested before it runs.
            if (tex.a < 0.02) discard;
        #endif
        #else
            vec4 tex = colDiffuse * fragColor;
        #endif
        #ifdef UNLIT
            vec3 col = tex.rgb;
        #else
            vec3 n = normalize(fragNormal);
            vec3 l = -sunDir;
            float ndl = max(dot(n, l), 0.0);
        #ifdef SHADOWS
            // Fades out towards the edge of the mapped square instead of ending in a line.
            vec2 edge = abs(fragShadow.xy * 2.0 - 1.0);
            float fade = smoothstep(0.8, 1.0, max(edge.x, edge.y));
            ndl *= mix(texture(shadowMap, fragShadow), 1.0, fade);
        #endif
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 col = tex.rgb * (ambient + sunColor * ndl);
        #ifdef POINTLIGHTS
            // Lamps: diffuse with a smooth falloff that reaches zero at the light's range.
            vec3 lamps = vec3(0.0);
            for (int i = 0; i < 8; i++) {
                vec3 toLight = pointPos[i].xyz - fragPos;
                float d2 = dot(toLight, toLight);
                float k = clamp(1.0 - d2 / (pointPos[i].w * pointPos[i].w), 0.0, 1.0);
                lamps += pointColor[i] * (k * k) * max(dot(n, toLight * inversesqrt(max(d2, 1e-4))), 0.0);
            }
            col += tex.rgb * lamps;
        #endif
        #ifdef GLOSSY
            vec3 v = normalize(camPos - fragPos);
            float gloss = max(surface.x, emission.y * step(0.7, n.y));
            vec3 h = normalize(l + v);
            float specular = pow(max(dot(n, h), 0.0), mix(12.0, 320.0, gloss)) * gloss * 1.6;
            col += sunColor * specular * smoothstep(0.0, 0.15, ndl);
            vec3 r = reflect(-v, n);
            vec3 env = r.y > 0.0 ? mix(horizonColor, zenithColor, sqrt(r.y))
                                 : mix(horizonColor * 0.75, groundColor * 0.6, min(-r.y * 6.0, 1.0));
            float nv = 1.0 - max(dot(n, v), 0.0);
            float fres = 0.06 + 0.94 * nv * nv * nv * nv * nv;
            col = mix(col, env, clamp(fres * max(surface.y, gloss * 0.35), 0.0, 1.0));
        #endif
        #endif
            col += tex.rgb * emission.x;
            float d = length(camPos - fragPos);
            float f = clamp((d - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0) * fogParams.z;
            col = mix(col, fogColor, f * f * (3.0 - 2.0 * f));
            finalColor = vec4(col, tex.a);
        }
        """;

    // Depth from the sun for the shadow map; nothing is written but depth.
    public const string DepthVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Unlike the lit instanced stage, this one uses the matrix as it comes, so its bottom row has
    /// to be 0 0 0 1. A tint packed in there would change w and shift the caster's depth and
    /// position.
    /// </summary>
    public const string DepthInstancedVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0)); }
        """;

    /// <summary>
    /// The rasteriser writes depth by itself, and the shadow target has no colour attachment to
    /// fill. With no texture read or discard, a cut-out surface casts the shadow of its whole
    /// triangles.
    /// </summary>
    public const string DepthFragment = "#version 330\n" + """
        void main() { }
        """;

    // The sky is drawn after the opaque world on the far plane, so the depth test keeps it off covered pixels.
    // The view ray and its turned copy (for clouds and stars) are worked out at the corners: on the far plane they
    // vary linearly across the screen, so the interpolated rays are exact and the pixels are spared the matrix.
    public const string SkyVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        uniform vec2 resolution; uniform mat4 invViewProj; uniform vec3 camPos; uniform vec4 skyParams;
        out vec3 viewRay; out vec3 turnedRay;
        void main() {
            vec2 ndc = vec2(vertexPosition.x / resolution.x * 2.0 - 1.0, 1.0 - vertexPosition.y / resolution.y * 2.0);
            vec4 far = invViewProj * vec4(ndc, 1.0, 1.0);
            viewRay = far.xyz / far.w - camPos;
            float c = cos(skyParams.x), s = sin(skyParams.x);
            turnedRay = vec3(c * viewRay.x - s * viewRay.z, viewRay.y, s * viewRay.x + c * viewRay.z);
            gl_Position = vec4(ndc, 1.0, 1.0);
        }
        """;

    // Opaque interface areas go into the depth buffer at the near plane first, so nothing under them is shaded.
    public const string OccluderVertex = "#version 330\n" + """
        in vec3 vertexPosition;
        uniform vec2 resolution;
        void main() {
            gl_Position = vec4(vertexPosition.x / resolution.x * 2.0 - 1.0, 1.0 - vertexPosition.y / resolution.y * 2.0, -1.0, 1.0);
        }
        """;

    /// <summary>
    /// This black stays in the scene image, where a screen pass could pick it up beside a visible
    /// pixel. That is why SceneRenderer asks for a margin around the areas and collects none while
    /// motion blur is on.
    /// </summary>
    public const string OccluderFragment = "#version 330\n" + """
        out vec4 finalColor;
        void main() { finalColor = vec4(0.0, 0.0, 0.0, 1.0); }
        """;

    /// <summary>
    /// The sun follows the unturned ray, while stars and clouds follow the turned one, so rotating
    /// the sky leaves the sun in place. The turn is about the vertical axis, so one height, up,
    /// serves both rays. The 0.55 power lifts the zenith colour quickly: at up 0.1 it already has
    /// about 28 percent. Below the horizon the ground colour is complete at up -0.2. Stars light
    /// roughly one grid cell in 250. The 0.12 in the cloud projection keeps the division finite at
    /// the horizon, where the clouds also fade out.
    /// </summary>
    public const string SkyFragment = "#version 330\n" + """
        in vec3 viewRay; in vec3 turnedRay;
        uniform vec3 toSun; uniform vec3 sunColor;
        uniform vec3 zenith; uniform vec3 horizon; uniform vec3 ground;
        uniform vec4 skyParams; // rotation (radians), cloud cover, octaves, night
        uniform float sunSize;
        uniform sampler2D clouds; uniform vec4 cloudMask; uniform float cloudPeriod;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        void main() {
            vec3 dir = normalize(viewRay);
            vec3 rd = normalize(turnedRay);
            float up = dir.y;
            vec3 col = up >= 0.0 ? mix(horizon, zenith, pow(max(up, 0.0), 0.55)) : mix(horizon * 0.9, ground, min(-up * 5.0, 1.0));
            float sd = max(dot(dir, toSun), 0.0);
            float sd2 = sd * sd, sd8 = sd2 * sd2 * sd2 * sd2, sd64 = sd8 * sd8 * sd8 * sd8 * sd8 * sd8 * sd8 * sd8;
            col += sunColor * (sd8 * 0.25 + sd64 * 0.35) * (1.0 - skyParams.w * 0.7);
            col = mix(col, sunColor * 1.6, smoothstep(1.0 - sunSize, 1.0 - sunSize * 0.6, sd));
            if (skyParams.w > 0.5 && up > 0.0) {
                vec2 g = floor(rd.xz / (up + 0.2) * 180.0);
                float star = step(0.996, hash(g)) * smoothstep(0.0, 0.3, up);
                col += vec3(star) * 0.9;
            }
            vec2 p = rd.xz / (max(up, 0.0) + 0.12) * 1.6;
            float n = dot(texture(clouds, p / cloudPeriod), cloudMask);
            float cover = smoothstep(1.0 - skyParams.y, 1.0 - skyParams.y + 0.35, n);
            vec3 cloud = mix(vec3(0.95, 0.96, 1.0) * (1.0 - skyParams.w * 0.8), sunColor, 0.15 + 0.25 * sd);
            col = mix(col, cloud, cover * smoothstep(0.01, 0.2, up) * 0.9);
            finalColor = vec4(col, 1.0);
        }
        """;

    /// <summary>
    /// The variant for a scene that differs in size from the window. Dividing uv by texel finds the
    /// scene pixel: with a width of 1280, a uv.x of 0.5 lands on column 640.
    /// </summary>
    public const string FxaaFragment = "#version 330\n" + FxaaBody;

    // When the scene target matches the window pixel for pixel, the fixed taps fall on texel centres: fetch them unfiltered.
    public const string FxaaExactFragment = "#version 330\n#define EXACT\n" + FxaaBody;

    /// <summary>
    /// Corner brightness gives a direction along the edge, and the scene is averaged along it. With
    /// bright upper and dark lower taps, dir starts as (-2, 0), is scaled by 16 and clamped to -8,
    /// so the outer reads lie 4 texels to either side. The reduce term stays above zero, which
    /// keeps that division valid. The wider average b is dropped for a when its brightness leaves
    /// the range of the five first taps, a sign that it crossed into something else. TAP relies on
    /// the local uv in the scaled variant. With no overlay, ui stays zero and present returns the
    /// colour unchanged.
    /// </summary>
    private const string FxaaBody = """
        in vec2 fragTexCoord; in vec4 fragColor;
        uniform sampler2D texture0; uniform vec2 texel;
        uniform sampler2D overlay; uniform float overlayOn; // the kept interface layer (premultiplied, window-sized)
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec4 ui = vec4(0.0);
        vec4 present(vec3 c) { return vec4(ui.rgb + c * (1.0 - ui.a), 1.0); }
        #ifdef EXACT
        #define TAP(x, y) texelFetch(texture0, clamp(ivec2(gl_FragCoord.xy) + ivec2(x, y), ivec2(0), textureSize(texture0, 0) - 1), 0).rgb
        #else
        // Scaled up from a smaller scene: the neighbours are read unfiltered from the scene's own grid, the centre filtered.
        #define TAP(x, y) texelFetch(texture0, clamp(ivec2(uv / texel) + ivec2(x, y), ivec2(0), textureSize(texture0, 0) - 1), 0).rgb
        #endif
        void main() {
            vec2 uv = fragTexCoord;
            if (overlayOn > 0.5) {
                ui = texelFetch(overlay, ivec2(gl_FragCoord.xy), 0);
                // Under opaque interface the scene does not show: no need to filter it.
                if (ui.a >= 0.999) { finalColor = vec4(ui.rgb, 1.0); return; }
            }
            vec3 nw = TAP(-1, -1);
            vec3 ne = TAP(1, -1);
            vec3 sw = TAP(-1, 1);
            vec3 se = TAP(1, 1);
        #ifdef EXACT
            vec3 m = TAP(0, 0);
        #else
            vec3 m = texture(texture0, uv).rgb;
        #endif
            float lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se), lm = luma(m);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            // Flat areas (sky, plain walls) would blend to what they already are: skip the four extra taps.
            if (hi - lo < 0.02) { finalColor = present(m); return; }
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float rcp = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * rcp, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = present((lb < lo || lb > hi) ? a : b);
        }
        """;

    /// <summary>
    /// The amount is the share taken from the history, and since each result becomes the next
    /// history, older frames fade geometrically: at 0.9 a white spot on black goes to 0.9, 0.81,
    /// 0.73. One coordinate serves both textures because PostPipeline keeps them the same size.
    /// Vertex colour is not applied, so the tint given to the draw has no effect.
    /// </summary>
    public const string BlendFragment = "#version 330\n" + """
        in vec2 fragTexCoord; in vec4 fragColor;
        uniform sampler2D texture0; uniform sampler2D history; uniform float amount;
        out vec4 finalColor;
        void main() {
            vec3 now = texture(texture0, fragTexCoord).rgb;
            vec3 before = texture(history, fragTexCoord).rgb;
            finalColor = vec4(mix(now, before, amount), 1.0);
        }
        """;
}
