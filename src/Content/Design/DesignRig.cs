using Kitroom.Content.Jerseys;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Design;

/// <summary>
/// The 3D side of the design steps in the game scene: the jerseys of the design area and the painter that
/// works on them, with its decal, its five replacement spheres (one per map), the two through-hit painters
/// that spray along a segment from either end, and the text renderer of the lettering.
/// </summary>
/// <param name="Area">The jerseys of the design area.</param>
/// <param name="Painter">The painter every design step paints through.</param>
/// <param name="Camera">The camera the tools are aimed and moved with.</param>
/// <param name="Sheet">The back sheet.</param>
/// <param name="Number">The 3D number typed onto the sheet.</param>
/// <param name="Name">The 3D name typed onto the sheet.</param>
internal sealed record DesignRig(DesignAreaObjects Area, PainterManager Painter, Camera Camera, BackSticker Sheet, TextMesh Number, TextMesh Name)
{
    /// <summary>Decal radius of the iron, in world units: a little wider than its sole.</summary>
    public const int IronRadius = 7;

    /// <summary>Share of the ironing layer to wipe before the print is set.</summary>
    public const float IronGoal = 0.8f;

    public static DesignRig Build(Transform parent, Camera camera, GameManager game)
    {
        var area = DesignArea.Build(parent);
        var painter = BuildPainter(parent, camera, area);
        game.jerseyPainterManager = painter;
        var (sheet, number, name) = LetteringRig.Build(parent, area, painter, game);
        BuildKeyboard(parent);
        return new DesignRig(area, painter, camera, sheet, number, name);
    }

    private static PainterManager BuildPainter(Transform parent, Camera camera, DesignAreaObjects area)
    {
        var o = SceneObject.Create("Painter", parent);
        var painter = o.AddComponent<PainterManager>();
        painter.cameraPainterThrough = camera;
        painter.sprayTexture = JerseyMaterials.SprayBrush;
        painter.ironRadius = IronRadius;
        painter.ironPercentReach = IronGoal;
        painter.ironChannelCounter = area.IroningCounter;

        painter.painterDecal = o.AddComponent<PaintDecal>();
        painter.painterDecal.Group = DesignArea.MainGroup;
        painter.painterSphereReplaceMain = Sphere(o, DesignArea.MainGroup);
        painter.painterSphereReplaceOcclusion = Sphere(o, DesignArea.OcclusionGroup);
        painter.painterSphereReplaceNormal = Sphere(o, DesignArea.NormalGroup);
        painter.painterSphereReplaceMetalic = Sphere(o, DesignArea.MetallicGroup);
        painter.painterSphereReplaceHeight = Sphere(o, DesignArea.HeightGroup);

        painter.hitThroughA = SceneObject.Create("HitThroughA", o.Transform).Transform;
        painter.hitThroughB = SceneObject.Create("HitThroughB", o.Transform).Transform;
        painter.paintHitThrough = Through(o, painter.hitThroughA, painter.hitThroughB);
        painter.paintHitThroughInverse = Through(o, painter.hitThroughB, painter.hitThroughA);
        painter.painterHitScreen = o.AddComponent<HitScreen>();
        painter.painterHitScreen.Camera = camera;
        painter.painterHitScreen.Enabled = false;

        return painter;
    }

    /// <summary>The scene's keyboard, whose keys both lettering screens carry, and the colours of its keys.</summary>
    private static void BuildKeyboard(Transform parent)
    {
        var o = SceneObject.Create("Keyboard", parent);
        o.AddComponent<KeyboardManager>();
        var colours = o.AddComponent<ColorDataStore>();
        colours.borderColor = Interface.UiTheme.Raised;
        colours.fillColor = Interface.UiTheme.Card;
        colours.textColor = Interface.UiTheme.Ink;
        colours.actionTextColor = Interface.UiTheme.Raised;
        colours.lockedKeyColor = Interface.UiTheme.Locked.WithAlpha(0.5f);
    }

    private static PaintSphere Sphere(SceneObject o, int group)
    {
        var sphere = o.AddComponent<PaintSphere>();
        sphere.Group = group;
        sphere.Layers = 0;
        return sphere;
    }

    private static HitBetween Through(SceneObject o, Transform from, Transform to)
    {
        var hit = o.AddComponent<HitBetween>();
        hit.PointA = from;
        hit.PointB = to;
        hit.Enabled = false;
        return hit;
    }
}
