/// <summary>
/// Which jersey is being made: the player's own design, or the replica of a star's (1 to 18, soccer players)
/// or a club's (19 to 28, basketball). The member names are stored in save keys and finished-jersey records,
/// so they never change.
/// </summary>
public enum eShirt
{
    Custom = 0,
    Varga = 1,
    Okonedo = 2,
    Lindqvist = 3,
    Moreau = 4,
    Tanaka = 5,
    Castellano = 6,
    Adeyemi = 7,
    Brandt = 8,
    Ferreira = 9,
    Kowalczyk = 10,
    Silvano = 11,
    Haddad = 12,
    Marchetti = 13,
    Duarte = 14,
    Novak = 15,
    Ishikawa = 16,
    Bellamy = 17,
    Quintero = 18,
    HarborHawks = 19,
    RidgeRunners = 20,
    CometCity = 21,
    DeltaKings = 22,
    SummitBears = 23,
    BayfrontSharks = 24,
    IroncladRams = 25,
    SunsetFlyers = 26,
    NorthsideWolves = 27,
    CanyonSuns = 28,
}
