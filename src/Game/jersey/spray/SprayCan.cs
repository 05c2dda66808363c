using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Particles;
using Kitroom.Engine.Text;
using Kitroom.Engine.Scene;

/// <summary>The spray can's effects: the paint mist, sized by the spray size, and its trail, smoke and sparkles, all in the paint's colour.</summary>
public class SprayCan : Component
{
    public ParticleSystem? sprayPt;
    public ParticleSystem? longPt;
    public ParticleSystem? smokePt;
    public ParticleSystem? sparklesPt;
    public float SprayFxScaleCoefficientMin = 1f;
    public float SprayFxScaleCoefficientMax = 1f;

    /// <summary>The mist's settings, taken when the can is enabled.</summary>
    public ParticleSystem? pMain;

    protected override void OnEnable() => pMain = sprayPt;

    /// <summary>The mist starts, at a size drawn around the painter's spray size, and the effects nested under it with it.</summary>
    public void EnableParticules()
    {
        if (pMain == null) return;
        float size = GameManager.Instance.jerseyPainterManager?.m_fSizeSprayColor ?? 1f;
        pMain.StartSize = Rng.Range(size * SprayFxScaleCoefficientMin, size * SprayFxScaleCoefficientMax);
        foreach (var system in (ReadOnlySpan<ParticleSystem?>)[sprayPt, longPt, smokePt, sparklesPt]) system?.Play();
    }

    public void DisableParticules()
    {
        foreach (var system in (ReadOnlySpan<ParticleSystem?>)[sprayPt, longPt, smokePt, sparklesPt]) system?.Stop();
    }

    public void SetColor(Color _color)
    {
        foreach (var system in (ReadOnlySpan<ParticleSystem?>)[sprayPt, longPt, smokePt])
        {
            if (system == null) continue;
            var single = new Gradient();
            single.SetKeys([new(_color, 0f), new(_color, 1f)], [new(_color.A, 0f), new(_color.A, 1f)]);
            system.ColorOverLifetime = single;
        }
        if (sparklesPt != null) sparklesPt.StartColor = _color;
    }
}
