using System.Numerics;
using Kitroom.Content.Jerseys;
using Kitroom.Engine.Animation;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;

namespace Kitroom.Content.Design;

/// <summary>
/// The lettering on the back: the clear sheet that a swipe lays on the turned jersey and a peel takes off
/// (shaped like the ironing film, just under it), the 3D number and name typed onto it, and the painter's text
/// renderer that prints exactly those texts. The texts stand a little in front of the film, at the painter's
/// stamp points, and the render frames are sized so the print matches them.
/// </summary>
internal static class LetteringRig
{
    public const int NumberTextureSize = 192;
    public const int NameTextureSize = 384;

    /// <summary>Decal radii of the number and the name (ten times the game manager's stamp scales).</summary>
    private const float NumberRadius = 15f, NameRadius = 28f;

    private const float NumberEm = 13f, NameEm = 5.2f;
    private const float SheetBehindFilm = 0.25f;
    private const float TextsBeforeFilm = 0.4f;
    private const float PutSeconds = 0.8f, PeelSeconds = 0.9f;

    /// <summary>Where the name sits when its sport has no place of its own (the painter prints it 0.4 higher).</summary>
    public static readonly Vector3 DefaultNameAt = new(0f, 24.1f, 0f);

    public static (BackSticker Sheet, TextMesh Number, TextMesh Name) Build(Transform parent, DesignAreaObjects area, PainterManager painter, GameManager game)
    {
        var film = area.IroningLayer.SceneObject;
        float filmFront = Nearest(film);
        var root = SceneObject.Create("Lettering", parent);
        root.Transform.Position = new Vector3(0f, 0f, filmFront - TextsBeforeFilm);

        var sheetObject = SceneObject.Create("BackSheet", root.Transform);
        var surface = SceneObject.Create("Sheet", sheetObject.Transform);
        surface.Transform.Position = film.Transform.Position + new Vector3(0f, 0f, SheetBehindFilm);
        surface.Transform.Rotation = film.Transform.Rotation;
        surface.AddComponent<MeshFilter>().SharedMesh = film.GetComponent<MeshFilter>()!.SharedMesh;
        surface.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Standard, "Back sheet")
        {
            Color = new Color(0.86f, 0.93f, 1f, 0.4f),
            RenderQueue = Material.TransparentQueue,
        };
        var number = Text(sheetObject.Transform, "Number", new Vector3(0f, game.painterPositionPlayerNumber.Y, 0f), NumberEm);
        var name = Text(sheetObject.Transform, "Name", DefaultNameAt, NameEm);
        var animator = sheetObject.AddComponent<Animator>();
        animator.States = [new("Hidden"), new(BackSticker.PutState, Put()), new(BackSticker.RemoveState, Peel())];
        animator.Transitions = [new("PutSticker", "Hidden", BackSticker.PutState), new("RemoveSticker", "", BackSticker.RemoveState)];
        var sheet = sheetObject.AddComponent<BackSticker>();
        game.backStickerSupport = sheet;
        // Off until the number step lays it on the turned jersey; the texts show as their steps need them.
        sheetObject.SetActive(false);

        var texts = painter.SceneObject.AddComponent<RTToText>();
        texts.textPlayerNumber = number;
        texts.textPlayerName = name;
        texts.jerseyNumberRt = new Texture2D(NumberTextureSize, NumberTextureSize, "Number lettering");
        texts.jerseyPlayerNameRt = new Texture2D(NameTextureSize, NameTextureSize, "Name lettering");
        texts.scaleNumber = NumberTextureSize / NumberRadius;
        texts.scalePlayerName = NameTextureSize / NameRadius;
        return (sheet, number, name);
    }

    private static TextMesh Text(Transform parent, string name, Vector3 at, float em)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = at;
        o.SetActive(false);
        var text = o.AddComponent<TextMesh>();
        text.Font = FontLibrary.Default.Get("BebasNeue-Bold");
        text.CharacterSize = em;
        text.Anchor = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>The sheet rises from below the hem onto the back and clears to its tint.</summary>
    private static AnimationClip Put() => new AnimationClip("Put sheet")
        .Add("", AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0f, -70f, PutSeconds, 0f))
        .Add("Sheet", AnimatedProperty.Alpha, AnimationCurve.EaseInOut(0f, 0f, PutSeconds * 0.6f, 0.4f));

    /// <summary>The sheet is peeled up and off towards the player, fading as it goes.</summary>
    private static AnimationClip Peel() => new AnimationClip("Peel sheet")
        .Add("", AnimatedProperty.RotationX, AnimationCurve.EaseInOut(0f, 0f, PeelSeconds, -40f))
        .Add("", AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0f, 0f, PeelSeconds, 45f))
        .Add("", AnimatedProperty.PositionZ, AnimationCurve.EaseInOut(0f, 0f, PeelSeconds, -20f))
        .Add("Sheet", AnimatedProperty.Alpha, AnimationCurve.EaseInOut(0f, 0.4f, PeelSeconds, 0f));

    /// <summary>The film's nearest point to the camera (its smallest world z).</summary>
    private static float Nearest(SceneObject film)
    {
        var mesh = film.GetComponent<MeshFilter>()!.SharedMesh!;
        var toWorld = film.Transform.LocalToWorldMatrix;
        float nearest = float.MaxValue;
        foreach (var v in mesh.Vertices) nearest = MathF.Min(nearest, Vector3.Transform(v, toWorld).Z);
        return nearest;
    }
}
