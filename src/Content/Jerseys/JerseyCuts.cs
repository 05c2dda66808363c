namespace Kitroom.Content.Jerseys;

/// <summary>
/// Every jersey model, in cut id order: the eight soccer cuts in the order of the shape enum, then basketball
/// from 8, american football from 11 and baseball from 14, as the catalogue lists them. Cuts with an odd id
/// have a collar object (the shape step shows the collar on odd ids and hides it on even ones).
/// </summary>
public static class JerseyCuts
{
    /// <summary>The cut shown when the design area is built.</summary>
    public const int DefaultCut = 0;

    public static readonly IReadOnlyList<JerseyCut> All =
    [
        new(0, "Classic crew", JerseySleeves.Short, JerseyNeck.Crew),
        new(1, "Polo collar", JerseySleeves.Short, JerseyNeck.Collar, Collar: CollarStyle.Polo),
        new(2, "Long sleeve crew", JerseySleeves.Long, JerseyNeck.Crew),
        new(3, "Long sleeve polo", JerseySleeves.Long, JerseyNeck.Collar, Collar: CollarStyle.Polo),
        new(4, "V-neck", JerseySleeves.Short, JerseyNeck.VNeck),
        new(5, "Long sleeve V-neck", JerseySleeves.Long, JerseyNeck.VNeck, Collar: CollarStyle.Rib),
        new(6, "Quarter zip", JerseySleeves.Short, JerseyNeck.Zipper),
        new(7, "Long sleeve zip", JerseySleeves.Long, JerseyNeck.Zipper, Collar: CollarStyle.Stand),
        new(8, "Classic tank", JerseySleeves.None, JerseyNeck.Crew),
        new(9, "V-neck tank", JerseySleeves.None, JerseyNeck.VNeck, Collar: CollarStyle.Rib),
        new(10, "Shooting tee", JerseySleeves.Short, JerseyNeck.Crew, JerseyFit.Loose),
        new(11, "Pro cut", JerseySleeves.Short, JerseyNeck.Crew, JerseyFit.Padded, Collar: CollarStyle.Rib),
        new(12, "V-neck pro cut", JerseySleeves.Short, JerseyNeck.VNeck, JerseyFit.Padded),
        new(13, "Practice raglan", JerseySleeves.Long, JerseyNeck.Crew, JerseyFit.Padded, Raglan: true, Collar: CollarStyle.Rib),
        new(14, "Button-up", JerseySleeves.Short, JerseyNeck.Buttons, JerseyFit.Loose),
        new(15, "Button vest", JerseySleeves.None, JerseyNeck.Buttons, JerseyFit.Loose, Collar: CollarStyle.Rib),
        new(16, "Raglan tee", JerseySleeves.Long, JerseyNeck.Crew, JerseyFit.Loose, Raglan: true),
    ];
}
