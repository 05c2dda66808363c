/*
 * Holds an iterator with its latest wait and the frame and times that wait began, which
 * SequenceScheduler records after a step and checks before the next.
 */
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Scene;

/// <summary>One running sequence, owned by the component that started it.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Body { get; }
    internal Wait Current { get; set; }
    internal int WaitFrame { get; set; }
    internal double WaitStartScaled { get; set; }
    internal double WaitStartReal { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        // SequenceScheduler skips handles with this cleared and drops them after a resume pass.
        IsRunning = false;
        Owner.ForgetSequence(this);
    }
}
