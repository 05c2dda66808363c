namespace Kitroom.Engine.Animation;

/// <summary>
/// One keyed curve of a clip and what it drives: a <see cref="Property"/> of the object at <see cref="Path"/>,
/// a path of child names separated by '/' below the animator's object ("" for that object itself).
/// </summary>
/// <param name="Path">Where the target object is, from the animator's object.</param>
/// <param name="Property">What the curve drives on it.</param>
/// <param name="Curve">The value over the clip's time, in seconds.</param>
/// <param name="Index">The blend shape a <see cref="AnimatedProperty.BlendShapeWeight"/> curve drives.</param>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve, int Index = 0);
