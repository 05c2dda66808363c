/// <summary>The stored unlock state of one item.</summary>
[Serializable]
public class JerseyPFObject
{
    public int id;
    public bool unlock;
}
