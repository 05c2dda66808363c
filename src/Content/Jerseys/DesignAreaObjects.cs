using Kitroom.Engine.Painting;

namespace Kitroom.Content.Jerseys;

/// <summary>What the scene takes from the design area: the jerseys by cut id, the one shown, and the ironing film with its counter.</summary>
public sealed record DesignAreaObjects(IReadOnlyList<Jersey> Jerseys, Jersey Selected, PaintableTexture IroningLayer, ChannelCounter IroningCounter);
