/// <summary>A jersey cut; its id is the index of its jersey model.</summary>
[Serializable]
public class JerseyShapeObject : JerseyObject
{
}
