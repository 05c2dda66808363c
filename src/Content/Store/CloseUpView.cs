using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Store;

/// <summary>
/// The close-up of a finished jersey: a turntable far below the world with a model of every cut and the camera
/// that films it into a picture, and the panel over the kit room that shows that picture, with the save and
/// close buttons and the line that says where the pictures went. Everything starts hidden.
/// </summary>
internal static class CloseUpView
{
    public const int Layer = 10;
    private const int CanvasOrder = 90;
    private const int ViewSize = 720;
    private const float ViewOnScreen = 980f;

    /// <summary>Where the turntable stands: far under everything, out of every other camera's reach.</summary>
    private static readonly Vector3 s_Stage = new(0f, -3000f, 0f);

    private const float CameraDistance = 165f;

    public static JerseyCloseUp Build()
    {
        var canvasRoot = SceneObject.CreateUI("Close-up");
        canvasRoot.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        var panel = UiLayout.Stretched("CloseUp", canvasRoot.Transform);
        panel.SetActive(false);
        UiLayout.Fill(panel, UiTheme.Night.WithAlpha(0.96f), UiArt.Shade, catchesTaps: true);
        UiLayout.Heading(panel.Transform, "YOUR JERSEY", "Drag to turn it round", 150f);

        var view = UiLayout.Box("View", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(ViewOnScreen, ViewOnScreen), new Vector2(0f, 60f));
        var picture = view.AddComponent<RawImage>();
        picture.RaycastTarget = false;

        var save = UiLayout.Button(UiLayout.BottomBox("Save", panel.Transform, 300f, new Vector2(UiTheme.MainButtonWidth, UiTheme.MainButtonHeight)), "SAVE PICTURES", UiTheme.Go);
        var message = UiLayout.Text(UiLayout.BottomBand("Message", panel.Transform, 110f, 170f), "", UiTheme.BodyFont, UiTheme.SmallSize, UiTheme.TextMuted);
        message.Wrap = true;
        var closeBox = UiLayout.Box("Close", panel.Transform, Vector2.One, new Vector2(UiTheme.TouchTarget, UiTheme.TouchTarget), new Vector2(-UiTheme.Margin, -UiTheme.Margin));
        var close = UiLayout.RoundButton(closeBox, UiArt.IconClose, "CLOSE", UiTheme.Raised);

        var closeUp = panel.AddComponent<JerseyCloseUp>();
        closeUp.m_Panel = panel;
        closeUp.m_View = picture;
        closeUp.m_SaveButton = save;
        closeUp.m_CloseButton = close;
        closeUp.m_Message = message;
        BuildStage(closeUp);
        return closeUp;
    }

    private static void BuildStage(JerseyCloseUp closeUp)
    {
        var stage = new SceneObject("Close-up stage");
        stage.Transform.Position = s_Stage;
        var turntable = SceneObject.Create("Turntable", stage.Transform);
        var materials = new StoreMaterials();
        closeUp.m_Turntable = turntable.Transform;
        closeUp.Jerseys = StoreModels.Slots();
        closeUp.MakeModel = StoreModels.Maker(turntable.Transform, materials.Jersey, materials.Trim, Layer);

        var cameraObject = SceneObject.Create("Close-up camera", stage.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 32f;
        camera.CullingMask = 1 << Layer;
        camera.BackgroundColor = Color.Clear;
        cameraObject.SetActive(false);
        closeUp.m_Camera = camera;
        closeUp.m_ViewTexture = new RenderTexture(ViewSize, ViewSize, "Close-up view");
        OnLayer(stage, Layer);
    }

    private static void OnLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children) OnLayer(child.SceneObject, layer);
    }
}
