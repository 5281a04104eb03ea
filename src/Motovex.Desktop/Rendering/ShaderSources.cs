/*
 * Supplies the shader text for lit, glossy and unlit surfaces, for the flat interface and for
 * particles. MeshVertex feeds the three surface fragments, which share SurfaceCommon and differ
 * only in main; UiVertex goes with UiFragment and ParticleVertex with ParticleFragment, since a
 * stage's in variables must match the other's out variables by name and type. Attribute locations
 * keep one numbering across the vertex shaders. GLSL wants #version first, so TEXTURED has to be
 * defined after that line.
 */
namespace Motovex.Desktop.Rendering;

/// <summary>
/// GLSL 3.30 sources of the programs named in the engine's shader names. Colours arrive premultiplied; every vertex
/// shader flips y by uFlipY when drawing into a texture, so that texture rows run top first like the engine's images.
/// A fragment shader that samples a texture does so only where TEXTURED is defined: each is built twice, and the
/// untextured twin spares every pixel a fetch that a software rasteriser would pay even behind a uniform branch.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// World position goes to the fragment stage for the fog distance and the eye direction. The
    /// normal has a matrix of its own, cut to 3x3 so that no translation reaches it, and is
    /// normalised again per pixel. A uFlipY of -1 mirrors the picture and so reverses triangle
    /// winding, which gl_FrontFacing in surfaceNormal depends on.
    /// </summary>
    public const string MeshVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uWorld;
        uniform mat4 uNormalWorld;
        uniform mat4 uView;
        uniform mat4 uProjection;
        uniform float uFlipY;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            vec4 world = uWorld * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            vNormal = mat3(uNormalWorld) * aNormal;
            vUv = aUv;
            vColor = aColor;
            gl_Position = uProjection * uView * world;
            gl_Position.y *= uFlipY;
        }
        """;

    /// <summary>
    /// Light travels along uSunDirection, hence the minus sign, and back faces turn their normal so
    /// both sides are lit. A face looking down gets 0.7 of the ambient light, one looking up 1.1 of
    /// it plus 0.12 of the sky. Fog colour is multiplied by alpha to stay premultiplied, and a
    /// range whose end is not beyond its start means no fog, which also avoids dividing by zero.
    /// With range (100, 300) and amount 1, a point 150 away gives 0.25, smoothed to 0.156. The text
    /// ends without a newline, so whatever is appended continues the closing brace's line and
    /// cannot begin with a # directive.
    /// </summary>
    private const string SurfaceCommon = """
        #version 330 core
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 fragColor;
        uniform vec4 uColor;
        uniform sampler2D uTexture;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        uniform vec3 uSkyColor;
        uniform vec3 uFogColor;
        uniform vec2 uFogRange;
        uniform float uFogAmount;
        uniform vec3 uCameraPosition;
        uniform float uEmission;
        uniform float uHighlight;
        uniform float uShininess;
        uniform float uRim;
        vec4 baseColor() {
        #ifdef TEXTURED
            return uColor * vColor * texture(uTexture, vUv);
        #else
            return uColor * vColor;
        #endif
        }
        vec3 surfaceNormal() {
            vec3 n = normalize(vNormal);
            return gl_FrontFacing ? n : -n;
        }
        // Sky light from above, a little bounce from below: flat low-poly faces read apart even in shade.
        vec3 diffuseLight(vec3 n) {
            float sun = max(dot(n, -uSunDirection), 0.0);
            vec3 hemisphere = mix(uAmbient * 0.7, uAmbient * 1.1 + uSkyColor * 0.12, n.y * 0.5 + 0.5);
            return hemisphere + uSunColor * sun;
        }
        vec4 fogged(vec3 rgb, float alpha) {
            float distanceToEye = distance(vWorld, uCameraPosition);
            float fog = uFogRange.y > uFogRange.x ? clamp((distanceToEye - uFogRange.x) / (uFogRange.y - uFogRange.x), 0.0, 1.0) : 0.0;
            fog *= uFogAmount;
            return vec4(mix(rgb, uFogColor * alpha, fog * fog * (3.0 - 2.0 * fog)), alpha);
        }
        """;

    /// <summary>
    /// Emission is added to the light, not to the result, so it brightens the surface's own colour
    /// and a black surface stays black.
    /// </summary>
    public const string LitFragment = SurfaceCommon + """
        void main() {
            vec4 base = baseColor();
            vec3 n = surfaceNormal();
            vec3 rgb = base.rgb * (diffuseLight(n) + vec3(uEmission));
            fragColor = fogged(rgb, base.a);
        }
        """;

    /// <summary>
    /// Sheen grows with the fifth power of the angle away from the eye: on a face turned up it is
    /// 0.08 seen head on and 0.33 edge on, while a face looking straight down keeps a tenth of
    /// that. Sky, highlight and rim are scaled by base.a because they join a premultiplied colour;
    /// without it a transparent surface would glow.
    /// </summary>
    public const string PaintFragment = SurfaceCommon + """
        void main() {
            vec4 base = baseColor();
            vec3 n = surfaceNormal();
            vec3 toEye = normalize(uCameraPosition - vWorld);
            vec3 halfway = normalize(toEye - uSunDirection);
            float facing = max(dot(n, toEye), 0.0);
            float highlight = pow(max(dot(n, halfway), 0.0), uShininess) * uHighlight;
            float away = 1.0 - facing;
            float away3 = away * away * away;
            float rim = away3 * uRim;
            // A clear coat: the sky shows in faces turned up and away, the sun as a sharp spot.
            float sheen = (0.08 + 0.25 * away3 * away * away) * clamp(n.y * 0.5 + 0.6, 0.0, 1.0);
            vec3 rgb = base.rgb * (diffuseLight(n) + vec3(uEmission));
            rgb = mix(rgb, uSkyColor * base.a, sheen);
            rgb += (uSunColor * highlight + mix(uSkyColor, vec3(1.0), 0.4) * rim) * base.a;
            fragColor = fogged(rgb, base.a);
        }
        """;

    public const string UnlitFragment = SurfaceCommon + """
        void main() {
            vec4 base = baseColor();
            fragColor = fogged(base.rgb, base.a);
        }
        """;

    /// <summary>
    /// Maps pixels to clip space: on a surface 800 wide, x of 0, 400 and 800 become -1, 0 and 1.
    /// Pixel row 0 lands at clip y -1 when uFlipY is 1 and at 1 when it is -1. Depth is fixed at 0,
    /// so z from the world matrix has no effect.
    /// </summary>
    public const string UiVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uWorld;
        uniform vec2 uSurfaceSize;
        uniform float uFlipY;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            vec4 pixel = uWorld * vec4(aPosition, 1.0);
            vec2 clip = pixel.xy / uSurfaceSize * 2.0 - 1.0;
            vUv = aUv;
            vColor = aColor;
            gl_Position = vec4(clip.x, clip.y * uFlipY, 0.0, 1.0);
        }
        """;

    public const string UiFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        out vec4 fragColor;
        uniform vec4 uColor;
        uniform sampler2D uTexture;
        void main() {
        #ifdef TEXTURED
            fragColor = uColor * vColor * texture(uTexture, vUv);
        #else
            fragColor = uColor * vColor;
        #endif
        }
        """;

    /// <summary>
    /// All corners of a particle carry the same centre in aPosition; aUv holds the corner's offset
    /// in view units, so it sets the size, and aNormal the streak. The offset is added after the
    /// view transform, which keeps the quad facing the camera. Corners with negative y are pulled
    /// back by the streak's length: corner (0.1, -0.1) with a view streak of (0, 2) moves to (-0.1,
    /// -2.1). Streaks under 1e-4 on screen leave a plain square, as they have no direction to
    /// divide out. vCorner keeps only the signs, so the shape stretches along the whole streak.
    /// </summary>
    public const string ParticleVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uWorld;
        uniform mat4 uView;
        uniform mat4 uProjection;
        uniform float uFlipY;
        out vec2 vCorner;
        out vec4 vColor;
        out float vDepth;
        void main() {
            vec4 centre = uView * uWorld * vec4(aPosition, 1.0);
            vec3 streak = mat3(uView) * mat3(uWorld) * aNormal;
            vec2 corner = aUv;
            vec2 offset = corner;
            float length2d = length(streak.xy);
            if (length2d > 1e-4) {
                vec2 along = streak.xy / length2d;
                vec2 side = vec2(-along.y, along.x);
                offset = side * corner.x + along * corner.y;
                if (corner.y < 0.0)
                    offset -= along * length2d;
            }
            centre.xy += offset;
            vCorner = vec2(corner.x > 0.0 ? 1.0 : -1.0, corner.y > 0.0 ? 1.0 : -1.0);
            vColor = aColor;
            vDepth = centre.z;
            gl_Position = uProjection * centre;
            gl_Position.y *= uFlipY;
        }
        """;

    /// <summary>
    /// Untextured particles are round dots, full out to 0.35 of the radius and gone at 1, so the
    /// quad's corners stay clear. Fog scales all four premultiplied channels, fading the particle
    /// out instead of tinting it.
    /// </summary>
    public const string ParticleFragment = """
        #version 330 core
        in vec2 vCorner;
        in vec4 vColor;
        in float vDepth;
        out vec4 fragColor;
        uniform vec4 uColor;
        uniform sampler2D uTexture;
        uniform vec2 uFogRange;
        uniform float uFogAmount;
        void main() {
        #ifdef TEXTURED
            vec4 shape = texture(uTexture, vec2(vCorner.x * 0.5 + 0.5, 0.5 - vCorner.y * 0.5));
        #else
            vec4 shape = vec4(1.0 - smoothstep(0.35, 1.0, length(vCorner)));
        #endif
            float fog = uFogRange.y > uFogRange.x ? clamp((vDepth - uFogRange.x) / (uFogRange.y - uFogRange.x), 0.0, 1.0) * uFogAmount : 0.0;
            fragColor = uColor * vColor * shape * (1.0 - fog);
        }
        """;
}
