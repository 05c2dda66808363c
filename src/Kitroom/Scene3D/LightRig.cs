using System.Numerics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// The lights of a frame: a key light (the brightest directional <see cref="Light"/>, else the default one
/// from the upper left behind the viewer), a soft fill from the other side, a sky and ground ambient, and up
/// to <see cref="ShaderSources.MaxPointLights"/> point and spot lights.
/// </summary>
internal sealed class LightRig
{
    private static readonly Vector3 DefaultKeyDirection = Vector3.Normalize(new Vector3(0.4f, -0.65f, 0.65f));
    private static readonly Vector3 DefaultKeyColor = new Vector3(1f, 0.97f, 0.92f) * 0.75f;

    public Vector3 KeyDirection;
    public Vector3 KeyColor;
    public readonly Vector3 FillDirection = Vector3.Normalize(new Vector3(-0.6f, -0.15f, 0.6f));
    public readonly Vector3 FillColor = new Vector3(0.75f, 0.82f, 1f) * 0.22f;
    public readonly Vector3 SkyColor = new(0.34f, 0.36f, 0.4f);
    public readonly Vector3 GroundColor = new(0.17f, 0.16f, 0.15f);
    public int PointCount;
    public readonly Vector4[] PointPosition = new Vector4[ShaderSources.MaxPointLights];
    public readonly Vector4[] PointColor = new Vector4[ShaderSources.MaxPointLights];
    public readonly Vector3[] PointDirection = new Vector3[ShaderSources.MaxPointLights];

    public void Gather()
    {
        KeyDirection = DefaultKeyDirection;
        KeyColor = DefaultKeyColor;
        PointCount = 0;
        float brightest = -1f;
        var lights = Light.AllLights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            if (light.Type == LightType.Directional)
            {
                if (light.Intensity <= brightest) continue;
                brightest = light.Intensity;
                KeyDirection = light.Transform.Forward;
                KeyColor = color;
            }
            else if (PointCount < ShaderSources.MaxPointLights)
            {
                float cosine = light.Type == LightType.Spot ? MathF.Cos(light.SpotAngle * 0.5f * MathF.PI / 180f) : -2f;
                PointPosition[PointCount] = new Vector4(light.Transform.Position, MathF.Max(light.Range, 1e-3f));
                PointColor[PointCount] = new Vector4(color, cosine);
                PointDirection[PointCount] = light.Transform.Forward;
                PointCount++;
            }
        }
    }
}
