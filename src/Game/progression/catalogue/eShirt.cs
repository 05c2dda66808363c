/// <summary>
/// Which jersey is being made: the player's own design, or the replica of a star's (1 to 18, soccer players)
/// or a club's (19 to 28, basketball). The member names are stored in save keys and finished-jersey records,
/// so they never change.
/// </summary>
public enum eShirt
{
    Custom = 0,
    Valdrenzo = 1,
    Okerundi = 2,
    Lindhaven = 3,
    Morvaline = 4,
    Kaminoru = 5,
    Castelvar = 6,
    Obarekun = 7,
    Brandvik = 8,
    Ferrovane = 9,
    Zelkowicz = 10,
    Silvarro = 11,
    Haddarin = 12,
    Montevarra = 13,
    Duvarte = 14,
    Novaczek = 15,
    Hanamori = 16,
    Bellingford = 17,
    Quintarra = 18,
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
