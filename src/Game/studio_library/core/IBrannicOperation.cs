namespace BrannicLibrary.Core;

/// <summary>An animation that can be started on the <see cref="OperationRunner"/>.</summary>
public interface IBrannicOperation
{
    /// <summary>A fresh sequence for this operation; the runner runs its first step inside the starting call.</summary>
    TimedSequence Execute();
}
