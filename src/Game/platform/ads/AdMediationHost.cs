using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

/// <summary>The scene object of the mediation layer: it survives scene loads, runs the layer's clocks and draws its adverts.</summary>
internal sealed class AdMediationHost : Component
{
    protected override void Update() => AdMediation.Tick(Time.UnscaledDeltaTime);

    protected override void OnDestroy() => AdMediation.Forget(this);
}
