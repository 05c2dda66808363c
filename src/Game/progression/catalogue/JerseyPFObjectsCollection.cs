/// <summary>The stored unlock state of one category list.</summary>
[Serializable]
public class JerseyPFObjectsCollection
{
    public string name = "";
    public string category = "";
    public List<JerseyPFObject> objects = new();
}
