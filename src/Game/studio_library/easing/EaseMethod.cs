namespace BrannicLibrary.Core.EasingTools;

/// <summary>Maps a progress in 0..1 to an eased progress; any <see cref="Easing"/> curve or the caller's own.</summary>
public delegate float EaseMethod(float x);
