namespace Motovex.Desktop.Rendering;

/// <summary>
/// GLSL 3.30 sources of the programs named in the engine's shader names. Colours arrive premultiplied; every vertex
/// shader flips y by uFlipY when drawing into a texture, so that texture rows run top first like the engine's images.
/// </summary>
internal static class ShaderSources
{
    public const string MeshVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        uniform mat4 uWorld;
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
            vNormal = mat3(uWorld) * aNormal;
            vUv = aUv;
            vColor = aColor;
            gl_Position = uProjection * uView * world;
            gl_Position.y *= uFlipY;
        }
        """;

    private const string SurfaceCommon = """
        #version 330 core
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 fragColor;
        uniform vec4 uColor;
        uniform sampler2D uTexture;
        uniform float uHasTexture;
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
            vec4 tex = uHasTexture > 0.5 ? texture(uTexture, vUv) : vec4(1.0);
            return uColor * vColor * tex;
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

    public const string LitFragment = SurfaceCommon + """
        void main() {
            vec4 base = baseColor();
            vec3 n = surfaceNormal();
            vec3 rgb = base.rgb * (diffuseLight(n) + vec3(uEmission));
            fragColor = fogged(rgb, base.a);
        }
        """;

    public const string PaintFragment = SurfaceCommon + """
        void main() {
            vec4 base = baseColor();
            vec3 n = surfaceNormal();
            vec3 toEye = normalize(uCameraPosition - vWorld);
            vec3 halfway = normalize(toEye - uSunDirection);
            float facing = max(dot(n, toEye), 0.0);
            float highlight = pow(max(dot(n, halfway), 0.0), uShininess) * uHighlight;
            float rim = pow(1.0 - facing, 3.0) * uRim;
            // A clear coat: the sky shows in faces turned up and away, the sun as a sharp spot.
            float sheen = (0.08 + 0.25 * pow(1.0 - facing, 5.0)) * clamp(n.y * 0.5 + 0.6, 0.0, 1.0);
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

    public const string SkyFragment = """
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
        uniform float uStars;
        uniform float uClouds;
        float hash(vec3 p) {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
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
            if (uStars > 0.0 && up > 0.0) {
                vec3 cell = floor(d * 260.0);
                float star = step(1.0 - 0.012 * uStars, hash(cell));
                rgb += vec3(star) * smoothstep(0.0, 0.25, up) * (0.5 + 0.5 * hash(cell + 3.1));
            }
            if (uClouds > 0.0 && up > 0.0) {
                vec2 plane = d.xz / (up + 0.12) * 1.4;
                float density = clouds(plane);
                float low = 0.64 - 0.3 * uClouds;
                float cover = smoothstep(low, low + 0.2, density);
                cover *= smoothstep(0.0, 0.18, up);
                // Thick middles are a little grey underneath; thin edges catch the light.
                float lit = mix(1.0, 0.82, smoothstep(low + 0.1, low + 0.45, density)) + 0.12 * clamp(dot(d, toSun), 0.0, 1.0);
                vec3 cloud = uCloudColor.rgb * lit + uSunColor * glow * 0.5;
                rgb = mix(rgb, cloud, cover * 0.9);
            }
            float disc = smoothstep(uSunSize + 0.35, uSunSize, angle) * uSunDisc;
            rgb = mix(rgb, vec3(1.0, 0.98, 0.9) + uSunColor * 0.2, disc);
            fragColor = vec4(rgb, 1.0);
        }
        """;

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
        uniform float uHasTexture;
        void main() {
            vec4 tex = uHasTexture > 0.5 ? texture(uTexture, vUv) : vec4(1.0);
            fragColor = uColor * vColor * tex;
        }
        """;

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

    public const string ParticleFragment = """
        #version 330 core
        in vec2 vCorner;
        in vec4 vColor;
        in float vDepth;
        out vec4 fragColor;
        uniform vec4 uColor;
        uniform sampler2D uTexture;
        uniform float uHasTexture;
        uniform vec2 uFogRange;
        uniform float uFogAmount;
        void main() {
            vec2 uv = vec2(vCorner.x * 0.5 + 0.5, 0.5 - vCorner.y * 0.5);
            float soft = 1.0 - smoothstep(0.35, 1.0, length(vCorner));
            vec4 shape = uHasTexture > 0.5 ? texture(uTexture, uv) : vec4(soft);
            float fog = uFogRange.y > uFogRange.x ? clamp((vDepth - uFogRange.x) / (uFogRange.y - uFogRange.x), 0.0, 1.0) * uFogAmount : 0.0;
            fragColor = uColor * vColor * shape * (1.0 - fog);
        }
        """;

    public const string FullScreenVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        uniform float uFlipY;
        out vec2 vUv;
        void main() {
            vUv = aPosition.xy * 0.5 + 0.5;
            gl_Position = vec4(aPosition.x, aPosition.y * uFlipY, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Smears the sharp picture into the small blur target: along each pixel's motion since the last step (the pixel
    /// taken back to the world at a fixed depth and through the last step's view), towards the centre, and along the
    /// streak.
    /// </summary>
    public const string BlurFragment = """
        #version 330 core
        in vec2 vUv;
        out vec4 fragColor;
        uniform sampler2D uSource;
        uniform vec2 uCenter;
        uniform float uDistance;
        uniform vec2 uStreak;
        uniform mat4 uCurrentToPrevious;
        uniform float uDepth;
        uniform float uFade;
        const int Taps = 10;
        const float LongestMotion = 0.12;
        void main() {
            vec4 previous = uCurrentToPrevious * vec4(vUv * 2.0 - 1.0, uDepth * 2.0 - 1.0, 1.0);
            vec2 motion = previous.w > 1e-5 ? (vUv - (previous.xy / previous.w * 0.5 + 0.5)) * max(uFade, 1.0) : vec2(0.0);
            float length2d = length(motion);
            if (length2d > LongestMotion)
                motion *= LongestMotion / length2d;
            vec2 smear = (uCenter - vUv) * uDistance + uStreak - motion;
            vec4 sum = vec4(0.0);
            for (int i = 0; i < Taps; i++) {
                float t = float(i) / float(Taps - 1);
                sum += texture(uSource, vUv + smear * t);
            }
            fragColor = sum / float(Taps);
        }
        """;

    /// <summary>Lays the blur over the sharp picture, strongest at the edges where speed shows.</summary>
    public const string BlurCompositeFragment = """
        #version 330 core
        in vec2 vUv;
        out vec4 fragColor;
        uniform sampler2D uSource;
        uniform sampler2D uBlurred;
        uniform vec2 uCenter;
        uniform float uFade;
        void main() {
            vec4 sharp = texture(uSource, vUv);
            vec4 blurred = texture(uBlurred, vUv);
            float edge = smoothstep(0.22, 0.75, distance(vUv, uCenter) * 1.3);
            fragColor = mix(sharp, blurred, clamp(edge * uFade, 0.0, 1.0));
        }
        """;
}
