using Kitroom.Engine.Scene;

/// <summary>Plays one instruction clip at a time on the tutorial panel's screen, as a video player plays a video.</summary>
public class InstructionClipPlayer : Component
{
    private InstructionClip? m_Clip;
    private InstructionClip? m_Playing;

    /// <summary>The clip to play; changing it stops the one playing.</summary>
    public InstructionClip? clip
    {
        get => m_Clip;
        set
        {
            if (m_Clip == value) return;
            Stop();
            m_Clip = value;
        }
    }

    public bool isPlaying => m_Playing != null;

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        if (m_Clip == null) return;
        m_Playing = m_Clip;
        m_Clip.Play();
    }

    public void Stop()
    {
        m_Playing?.Stop();
        m_Playing = null;
    }
}
