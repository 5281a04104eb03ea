namespace Motovex.Desktop.Rendering;

/// <summary>The two steps of the motion blur: smear into a small target, then lay it over the sharp picture.</summary>
internal static class BlurShaders
{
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
