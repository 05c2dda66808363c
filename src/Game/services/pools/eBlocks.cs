/// <summary>The level blocks a <see cref="BlockReferences"/> table names.</summary>
public enum eBlocks
{
    Normal = 0,
    SmallLeft = 1,
    SmallRight = 2,
    BigLeft = 3,
    BigRight = 4,
    Hill = 5,
    ZCurve = 6,
    UpAndDown = 7,
    Separator = 8,
    End = 9,
}
