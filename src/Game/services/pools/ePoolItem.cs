/// <summary>The kinds of pooled objects.</summary>
public enum ePoolItem
{
    Item = 0,
}
