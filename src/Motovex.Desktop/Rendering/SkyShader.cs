namespace Motovex.Desktop.Rendering;

/// <summary>
/// The sky: a gradient from zenith through horizon to below it, the sun's disc and glow, stars and clouds. Everything
/// but the stars is painted once into a cube map (<see cref="PaintFragment"/>), and each frame draws the sky with one
/// fetch of it a pixel (<see cref="SkyFragment"/>). Stars are single sharp cells that a texture would soften, so they
/// stay in the frame's shader, in a build of their own (STARS) that only starry skies pay for; the cube's alpha says
/// how much of them shows through clouds and sun.
/// </summary>
internal static class SkyShader
{
    public const string StarsDefine = "STARS";

    public const string CloudsDefine = "CLOUDS";

    public const string SkyVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uInverseViewProjection;
        uniform vec3 uCameraPosition;
        uniform float uFlipY;
        out vec3 vDirection;
        void main() {
            vec4 far = uInverseViewProjection * vec4(aPosition.xy, 1.0, 1.0);
            vDirection = far.xyz / far.w - uCameraPosition;
            gl_Position = vec4(aPosition.x, aPosition.y * uFlipY, 1.0, 1.0);
        }
        """;

    private const string Hash = """
        float hash(vec3 p) {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        """;

    public const string SkyFragment = """
        #version 330 core
        in vec3 vDirection;
        out vec4 fragColor;
        uniform samplerCube uSky;
        #ifdef STARS
        uniform float uStars;
        """ + "\n" + Hash + "\n" + """
        #endif
        void main() {
            vec4 sky = texture(uSky, vDirection);
            vec3 rgb = sky.rgb;
        #ifdef STARS
            vec3 cell = floor(normalize(vDirection) * 260.0);
            float star = step(1.0 - 0.012 * uStars, hash(cell));
            rgb += vec3(star) * sky.a * (0.5 + 0.5 * hash(cell + 3.1));
        #endif
            fragColor = vec4(rgb, 1.0);
        }
        """;

    /// <summary>Draws one face of the cube: a triangle over the whole face from the vertex index, no mesh needed.</summary>
    public const string PaintVertex = """
        #version 330 core
        uniform mat4 uFace;
        out vec3 vDirection;
        void main() {
            vec2 corner = vec2(float((gl_VertexID & 1) * 4 - 1), float((gl_VertexID & 2) * 2 - 1));
            vDirection = (uFace * vec4(corner, 1.0, 0.0)).xyz;
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    public const string PaintFragment = """
        #version 330 core
        in vec3 vDirection;
        out vec4 fragColor;
        uniform vec4 uTopColor;
        uniform vec4 uHorizonColor;
        uniform vec4 uBottomColor;
        uniform vec4 uCloudColor;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform float uSunSize;
        uniform float uSunDisc;
        uniform float uClouds;
        #ifdef CLOUDS
        """ + "\n" + Hash + "\n" + """
        float noise(vec2 p) {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            float a = hash(vec3(i, 1.0));
            float b = hash(vec3(i + vec2(1.0, 0.0), 1.0));
            float c = hash(vec3(i + vec2(0.0, 1.0), 1.0));
            float d = hash(vec3(i + vec2(1.0, 1.0), 1.0));
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }
        float clouds(vec2 p) {
            float sum = 0.0;
            float amplitude = 0.55;
            for (int i = 0; i < 4; i++) {
                sum += noise(p) * amplitude;
                p = p * 2.03 + vec2(1.7, 9.2);
                amplitude *= 0.5;
            }
            return sum;
        }
        #endif
        void main() {
            vec3 d = normalize(vDirection);
            float up = d.y;
            vec3 rgb = up >= 0.0
                ? mix(uHorizonColor.rgb, uTopColor.rgb, pow(clamp(up, 0.0, 1.0), 0.55))
                : mix(uHorizonColor.rgb, uBottomColor.rgb, pow(clamp(-up * 4.0, 0.0, 1.0), 0.7));
            vec3 toSun = -uSunDirection;
            float angle = degrees(acos(clamp(dot(d, toSun), -1.0, 1.0)));
            float glow = exp(-angle / 6.0) * 0.3 + exp(-angle / 30.0) * 0.12;
            rgb += uSunColor * glow * uSunDisc;
            // How much a star shows: none below the horizon, fading in above it, hidden by clouds and the sun.
            float stars = up > 0.0 ? smoothstep(0.0, 0.25, up) : 0.0;
        #ifdef CLOUDS
            if (up > 0.0) {
                vec2 plane = d.xz / (up + 0.12) * 1.4;
                float density = clouds(plane);
                float low = 0.64 - 0.3 * uClouds;
                float cover = smoothstep(low, low + 0.2, density);
                cover *= smoothstep(0.0, 0.18, up);
                // Thick middles are a little grey underneath; thin edges catch the light.
                float lit = mix(1.0, 0.82, smoothstep(low + 0.1, low + 0.45, density)) + 0.12 * clamp(dot(d, toSun), 0.0, 1.0);
                vec3 cloud = uCloudColor.rgb * lit + uSunColor * glow * 0.5;
                rgb = mix(rgb, cloud, cover * 0.9);
                stars *= 1.0 - cover * 0.9;
            }
        #endif
            float disc = smoothstep(uSunSize + 0.35, uSunSize, angle) * uSunDisc;
            rgb = mix(rgb, vec3(1.0, 0.98, 0.9) + uSunColor * 0.2, disc);
            stars *= 1.0 - disc;
            fragColor = vec4(rgb, stars);
        }
        """;
}
