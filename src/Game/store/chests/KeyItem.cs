using Kitroom.Engine.Scene;

/// <summary>One key slot of the chest screen: its key shows while the slot holds one.</summary>
public class KeyItem : Component
{
    public SceneObject? m_FilledSprite;

    public void SetFilledState(bool i_FillState) => m_FilledSprite?.SetActive(i_FillState);
}
