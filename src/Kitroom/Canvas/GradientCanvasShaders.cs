using System.Runtime.CompilerServices;
using BrannicLibrary.Core.Actions;

namespace Kitroom.Desktop.Canvas;

/// <summary>
/// The studio library's three gradient shaders for interface images: left to right with the alpha ramp,
/// left to right, and from the centre out with the alpha ramp. Colours blend linearly between their
/// anchors and hold beyond the first and the last; a one-colour gradient is that colour. The sprite's
/// texture and the graphic's colour multiply the result, so a gradient over a rounded sprite keeps its shape.
/// </summary>
internal static class GradientCanvasShaders
{
    /// <summary>As many colours and alpha steps as a gradient of the game uses, with room to spare.</summary>
    private const int Slots = 8;

    private const string Common = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Colors[8];
        uniform float _ColorAnchors[8];
        uniform float _Alphas[8];
        uniform float _AlphaAnchors[8];
        uniform int _ColorCount;
        uniform int _AlphaCount;
        out vec4 finalColor;

        vec4 colorAt(float t)
        {
            int n = min(_ColorCount, 8);
            if (n <= 1 || t <= _ColorAnchors[0]) return _Colors[0];
            for (int i = 1; i < n; i++)
            {
                if (t <= _ColorAnchors[i])
                {
                    float span = max(_ColorAnchors[i] - _ColorAnchors[i - 1], 1e-5);
                    return mix(_Colors[i - 1], _Colors[i], (t - _ColorAnchors[i - 1]) / span);
                }
            }
            return _Colors[n - 1];
        }

        float alphaAt(float t)
        {
            int n = min(_AlphaCount, 8);
            if (n <= 0) return 1.0;
            if (n == 1 || t <= _AlphaAnchors[0]) return _Alphas[0];
            for (int i = 1; i < n; i++)
            {
                if (t <= _AlphaAnchors[i])
                {
                    float span = max(_AlphaAnchors[i] - _AlphaAnchors[i - 1], 1e-5);
                    return mix(_Alphas[i - 1], _Alphas[i], (t - _AlphaAnchors[i - 1]) / span);
                }
            }
            return _Alphas[n - 1];
        }

        """;

    private const string LinearAlphaMain = """
        void main()
        {
            float t = clamp(fragTexCoord.x, 0.0, 1.0);
            vec4 c = colorAt(t);
            finalColor = vec4(c.rgb, c.a * alphaAt(t)) * texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private const string LinearMain = """
        void main()
        {
            finalColor = colorAt(clamp(fragTexCoord.x, 0.0, 1.0)) * texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    // Distance from the centre, 1 at the middle of each edge.
    private const string RadialAlphaMain = """
        void main()
        {
            float t = clamp(length(fragTexCoord - vec2(0.5)) * 2.0, 0.0, 1.0);
            vec4 c = colorAt(t);
            finalColor = vec4(c.rgb, c.a * alphaAt(t)) * texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    /// <summary>Registered when the desktop program loads, before any window exists.</summary>
    [ModuleInitializer]
    internal static void Register()
    {
        ShaderUniform[] uniforms =
        [
            new(GradientShaders.Colors, UniformKind.ColorArray, Slots),
            new(GradientShaders.ColorAnchors, UniformKind.FloatArray, Slots),
            new(GradientShaders.Alphas, UniformKind.FloatArray, Slots),
            new(GradientShaders.AlphaAnchors, UniformKind.FloatArray, Slots),
            new(GradientShaders.ColorCount, UniformKind.Int),
            new(GradientShaders.AlphaCount, UniformKind.Int),
        ];
        CanvasShaders.Register(GradientShaders.LinearAlpha, Common + LinearAlphaMain, uniforms);
        CanvasShaders.Register(GradientShaders.Linear, Common + LinearMain, uniforms);
        CanvasShaders.Register(GradientShaders.RadialAlpha, Common + RadialAlphaMain, uniforms);
    }
}
