/// <summary>What one completed level grants: a main goal that grows over several levels, and up to two packages.</summary>
[Serializable]
public class JerseySetUnlockObject
{
    public JerseyUnlockObject? mainUnlock;
    public List<JerseyUnlockObject> package_1 = new();
    public List<JerseyUnlockObject> package_2 = new();
}
