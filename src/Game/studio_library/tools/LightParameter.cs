using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace BrannicLibrary.Tools.Lights;

/// <summary>
/// Cycles a light's colour, intensity and range through lists: each pair of neighbours (the last with the
/// first) blends over its time, for ever. With <see cref="selectedIsFirst"/> the light's own starting value
/// leads each list. A list too short to cycle is reported and that property is left alone.
/// </summary>
public sealed class LightParameter : Component
{
    public bool selectedIsFirst;

    public bool modifyColor;
    public List<Color> colors = [];
    public float timeColor = 1f;

    public bool modifyIntensity;
    public List<float> intensities = [];
    public float timeIntensity = 1f;

    public bool modifyRange;
    public List<float> ranges = [];
    public float timeRange = 1f;

    public float countTimeColor, countTimeIntensity, countTimeRange;
    public Color colorA, colorB;
    public float intensityA, intensityB;
    public float rangeA, rangeB;
    public int colorIndex, intensityIndex, rangeIndex;
    public Light? lightComponent;

    protected override void Start()
    {
        lightComponent = GetComponent<Light>();
        if (lightComponent == null)
        {
            Log.Error("Lampe (" + Name + ") : Aucune lumière");
            modifyColor = modifyIntensity = modifyRange = false;
            return;
        }
        var light = lightComponent;
        if (modifyColor)
        {
            colorIndex = 0;
            countTimeColor = timeColor;
            modifyColor = Prepare(colors, light.Color, c => light.Color = c, "Une seule couleur est sélectionnée", "Aucune couleur sélectionnée");
            if (modifyColor) SetColor();
        }
        if (modifyIntensity)
        {
            intensityIndex = 0;
            countTimeIntensity = timeIntensity;
            modifyIntensity = Prepare(intensities, light.Intensity, v => light.Intensity = v,
                "Une seule intensité est sélectionnée", "Aucune intensité sélectionnée");
            if (modifyIntensity) SetIntensity();
        }
        if (modifyRange)
        {
            rangeIndex = 0;
            countTimeRange = timeRange;
            modifyRange = Prepare(ranges, light.Range, v => light.Range = v, "Une seule range est sélectionnée", "Aucune range sélectionnée");
            if (modifyRange) SetRange();
        }
    }

    protected override void Update()
    {
        var light = lightComponent;
        if (light == null) return;
        if (modifyColor)
        {
            light.Color = Color.Lerp(colorB, colorA, countTimeColor / timeColor);
            if (CountDown(ref countTimeColor, timeColor)) SetColor();
        }
        if (modifyIntensity)
        {
            light.Intensity = Lerp(intensityB, intensityA, countTimeIntensity / timeIntensity);
            if (CountDown(ref countTimeIntensity, timeIntensity)) SetIntensity();
        }
        if (modifyRange)
        {
            light.Range = Lerp(rangeB, rangeA, countTimeRange / timeRange);
            if (CountDown(ref countTimeRange, timeRange)) SetRange();
        }
    }

    /// <summary>The next pair of colours: this one and the one after it, the last wrapping to the first.</summary>
    public void SetColor() => Next(colors, ref colorIndex, out colorA, out colorB);

    public void SetIntensity() => Next(intensities, ref intensityIndex, out intensityA, out intensityB);

    public void SetRange() => Next(ranges, ref rangeIndex, out rangeA, out rangeB);

    /// <summary>Checks a list and puts the light on its first value; false (after the error) when it cannot cycle.</summary>
    private bool Prepare<T>(List<T> values, T current, Action<T> apply, string single, string none)
    {
        if (selectedIsFirst)
        {
            if (values.Count == 0) return Refuse(single);
            values.Insert(0, current);
            return true;
        }
        if (values.Count == 1) return Refuse(single);
        if (values.Count == 0) return Refuse(none);
        apply(values[0]);
        return true;
    }

    private bool Refuse(string problem)
    {
        Log.Error("Lampe (" + Name + ") : " + problem);
        return false;
    }

    private static void Next<T>(List<T> values, ref int index, out T a, out T b)
    {
        a = values[index];
        index = index == values.Count - 1 ? 0 : index + 1;
        b = values[index];
    }

    /// <summary>Runs the counter down by the frame's step; once it is spent, resets it and says so.</summary>
    private static bool CountDown(ref float count, float time)
    {
        if (count > 0f)
        {
            count -= Time.DeltaTime;
            return false;
        }
        count = time;
        return true;
    }

    private static float Lerp(float b, float a, float c) => b + (a - b) * Math.Clamp(c, 0f, 1f);
}
