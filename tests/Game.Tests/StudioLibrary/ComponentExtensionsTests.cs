/*
 * Tests that a delayed call on a component runs once, in the expected frame, and is dropped when
 * its object is deactivated. Callbacks add Time.FrameCount to m_Calls, so one list shows both
 * whether and when they ran.
 */
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.StudioLibrary;

public class ComponentExtensionsTests : StudioWorld
{
    private sealed class Host : Component { }

    private readonly Host m_Host;
    private readonly List<int> m_Calls = [];

    public ComponentExtensionsTests() => m_Host = new SceneObject("host").AddComponent<Host>();

    [Theory]
    [InlineData(0f, 2)]      // even a zero delay waits for the next frame
    [InlineData(0.5f, 33)]   // 32 frames of 1/64 s after the call in frame 1
    public void Invoke_calls_back_once_after_the_delay(float time, int frame)
    {
        Step();
        m_Host.Invoke(() => m_Calls.Add(Time.FrameCount), time);
        Assert.Empty(m_Calls);
        Step(40);
        Assert.Equal([frame], m_Calls);
    }

    [Fact]
    public void Deactivating_the_object_cancels_the_pending_call()
    {
        Step();
        m_Host.Invoke(() => m_Calls.Add(Time.FrameCount), 0.1f);
        // Reactivating at once shows the call is dropped, not paused: 0.1 s is due within 7
        // frames, well inside the 20 stepped.
        m_Host.SceneObject.SetActive(false);
        m_Host.SceneObject.SetActive(true);
        Step(20);
        Assert.Empty(m_Calls);
    }
}
