namespace Kitroom.Content.Jerseys;

/// <summary>One jersey model of the design area; <see cref="Id"/> is the cut id of the catalogue and the index of the model.</summary>
public sealed record JerseyCut(int Id, string Name, JerseySleeves Sleeves, JerseyNeck Neck, JerseyFit Fit = JerseyFit.Regular,
    bool Raglan = false, CollarStyle Collar = CollarStyle.None);
