namespace Motovex.Desktop.Rendering;

/// <summary>
/// The two passes of the motion blur material: pass 0 smears the sharp picture into the small blur image, pass 1 lays
/// the image over the sharp picture through the mask.
/// </summary>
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
    /// Pass 0. Each pixel is taken back to the world from its own depth and through the last step's view, which gives
    /// the way it moved on screen since that step; it is smeared back along that way and towards the middle of the
    /// view.
    /// </summary>
    public const string BlurFragment = """
        #version 330 core
        in vec2 vUv;
        out vec4 fragColor;
        uniform sampler2D uSource;
        uniform sampler2D uDepth;
        uniform mat4 _CurrentToPreviousViewProjectionMatrix;
        uniform float _Distance;
        uniform float _Fade;
        const vec2 Centre = vec2(0.5, 0.55);
        const int Taps = 10;
        const float LongestMotion = 0.12;
        void main() {
            float depth = texture(uDepth, vUv).r;
            vec4 previous = _CurrentToPreviousViewProjectionMatrix * vec4(vUv * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
            vec2 motion = previous.w > 1e-5 ? (vUv - (previous.xy / previous.w * 0.5 + 0.5)) * max(_Fade, 1.0) : vec2(0.0);
            float length2d = length(motion);
            if (length2d > LongestMotion)
                motion *= LongestMotion / length2d;
            vec2 smear = (Centre - vUv) * (1.0 - _Distance) - motion;
            vec4 sum = vec4(0.0);
            for (int i = 0; i < Taps; i++) {
                float t = float(i) / float(Taps - 1);
                sum += texture(uSource, vUv + smear * t);
            }
            fragColor = sum / float(Taps);
        }
        """;

    /// <summary>Pass 1: the blur image over the sharp picture, as much as the mask lets through; the mask's first row is its top.</summary>
    public const string BlurCompositeFragment = """
        #version 330 core
        in vec2 vUv;
        out vec4 fragColor;
        uniform sampler2D uSource;
        uniform sampler2D _BlurTex;
        uniform sampler2D _MaskTex;
        uniform float _Fade;
        void main() {
            vec4 sharp = texture(uSource, vUv);
            vec4 blurred = texture(_BlurTex, vUv);
            float mask = texture(_MaskTex, vec2(vUv.x, 1.0 - vUv.y)).r;
            fragColor = mix(sharp, blurred, clamp(mask * _Fade, 0.0, 1.0));
        }
        """;
}
