using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Content.Interface;

/// <summary>How a sport shows on its tile: its name, its ball and the colours of both.</summary>
internal sealed record SportLook(string Title, Motif Ball, Color BallColor, Color Disc);
