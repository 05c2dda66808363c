using Kitroom.Content.Jerseys;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>How a jersey cut looks from the front: what the cut icon and the star previews draw.</summary>
/// <param name="Raglan">Sleeves sewn in on a diagonal from the neck, shown in the trim colour.</param>
public readonly record struct GarmentShape(JerseySleeves Sleeves, JerseyNeck Neck, JerseyFit Fit = JerseyFit.Regular, bool Raglan = false);
