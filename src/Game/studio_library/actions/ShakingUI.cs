using System.Numerics;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Scene;

namespace BrannicLibrary.Core.Actions;

/// <summary>The rotational shake of a user-interface element, about the screen's Z axis.</summary>
public sealed class ShakingUI : Shaking
{
    public ShakingUI(Transform target, float _intensity, int _nbrShaking, float _duration, float _delay,
        EaseMethod? _easingMethod, Action? _onComplete)
        : base(target, Vector3.UnitZ, new Vector3(0f, 0f, _intensity), _nbrShaking, _duration, _delay, _easingMethod, _onComplete)
    {
    }
}
