using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>The generated meshes of one cut: the paintable body (with its fold blend shapes) and the collar, if it has one.</summary>
public sealed record JerseyModel(JerseyCut Cut, Mesh Body, Mesh? Collar);
