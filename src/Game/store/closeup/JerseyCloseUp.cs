using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.UI;

/// <summary>
/// A finished jersey up close, over the kit room: shown at its full resolution on a turntable that a
/// horizontal drag turns, with a button that saves pictures of its front and back as PNG files in the data
/// folder's <c>exports/</c> and says where they went.
/// <para>
/// The turntable stands away from the room, seen by a camera of its own whose picture the panel shows. The
/// pictures are that camera's too, each drawn once at the export size with the jersey turned to face it or
/// turned away, over a transparent background; the files are written off the main thread. The panel, the camera
/// and the models start hidden.
/// </para>
/// </summary>
public class JerseyCloseUp : Component, IDragHandler
{
    public const string ExportsFolderName = "exports";

    // Frames to wait for a picture the renderer was asked to draw before giving up (no renderer: headless).
    private const int PictureFramesAllowed = 10;

    /// <summary>The panel over the room; this component is on it and turns the jersey with drags on it.</summary>
    public SceneObject? m_Panel;

    public RawImage? m_View;
    public Camera? m_Camera;
    public RenderTexture? m_ViewTexture;
    public Transform? m_Turntable;

    /// <summary>Models by cut id, as in the room's slots, each made by <see cref="MakeModel"/> when first shown.</summary>
    public Jersey?[] Jerseys = [];

    public Func<int, Jersey>? MakeModel;

    public UIButton? m_SaveButton;
    public UIButton? m_CloseButton;
    public Label? m_Message;

    /// <summary>Degrees the jersey turns per pixel dragged.</summary>
    public float m_DegreesPerPixel = 0.4f;

    /// <summary>Side of the saved pictures, in pixels.</summary>
    public int m_PictureSize = 1024;

    /// <summary>The data folder the pictures go under; when empty, the run's (see <see cref="DataFolder.Current"/>).</summary>
    public string persistentDataPath = "";

    /// <summary>The room's parts that hold still while the close-up is open (the home step's pan).</summary>
    public Component[] m_PausedWhileOpen = [];

    private readonly JerseyMapCache m_Maps = new() { MainFit = 512, DetailFit = 512 };
    private Task<JerseyMaps>? m_Pending;
    private Material? m_PendingMaterial;
    private Jersey? m_Shown;
    private float m_Angle;
    private PictureTaking? m_Taking;
    private Task<string>? m_Writing;

    public JerseyCollectionObject? Jersey { get; private set; }

    public bool IsOpen => m_Panel is { ActiveSelf: true };

    /// <summary>Whether the jersey still waits for its maps.</summary>
    public bool IsLoading => m_Pending != null;

    /// <summary>Whether the pictures are being taken or written.</summary>
    public bool IsSaving => m_Taking != null || m_Writing != null;

    private string ExportsFolder => Path.Combine(persistentDataPath.Length > 0 ? persistentDataPath : DataFolder.Current, ExportsFolderName);

    protected override void OnEnable()
    {
        if (m_SaveButton != null) m_SaveButton.OnMouseClick += OnSave;
        if (m_CloseButton != null) m_CloseButton.OnMouseClick += OnClose;
    }

    protected override void OnDisable()
    {
        if (m_SaveButton != null) m_SaveButton.OnMouseClick -= OnSave;
        if (m_CloseButton != null) m_CloseButton.OnMouseClick -= OnClose;
    }

    /// <summary>Opens on the jersey a slot shows, read again from storage for its full-size maps.</summary>
    public void Open(JerseyInStore slot)
    {
        if (slot.m_jerseyCollectionObject is not { } shown || JerseyCollectionManager.Instance.GetJerseyTextures(shown.id) is not { } record) return;
        Jersey = record;
        StoredCut.HideAll(Jerseys);
        m_Shown = StoredCut.Show(Jerseys, MakeModel, record);
        if (m_Shown != null)
        {
            m_PendingMaterial = m_Shown.GetMainMaterial();
            m_Pending = m_Maps.Get(record);
            m_Shown.SceneObject.SetActive(false);
        }
        m_Angle = 0f;
        Turn(0f);
        SetMessage("");
        m_Panel?.SetActive(true);
        if (m_Camera != null)
        {
            m_Camera.TargetTexture = m_ViewTexture;
            m_Camera.SceneObject.SetActive(true);
        }
        if (m_View != null && m_ViewTexture != null)
        {
            m_ViewTexture.ReadBack = true;
            m_View.Texture = m_ViewTexture.ReadBackTarget();
        }
        foreach (var part in m_PausedWhileOpen) part.Enabled = false;
    }

    public void Close()
    {
        m_Panel?.SetActive(false);
        m_Camera?.SceneObject.SetActive(false);
        if (m_ViewTexture != null) m_ViewTexture.ReadBack = false;
        StoredCut.HideAll(Jerseys);
        m_Shown = null;
        m_Pending = null;
        m_Taking = null;
        Jersey = null;
        foreach (var part in m_PausedWhileOpen) part.Enabled = true;
    }

    /// <summary>Turns the jersey about its upright axis.</summary>
    public void Turn(float degrees)
    {
        m_Angle = (m_Angle + degrees) % 360f;
        if (m_Turntable != null) m_Turntable.LocalEulerAngles = new Vector3(0f, m_Angle, 0f);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    // Dragging to the right turns the jersey's front to the right, as a hand on a turntable would.
    public void OnDrag(PointerEventData eventData) => Turn(-eventData.Delta.X * m_DegreesPerPixel);

    public void OnEndDrag(PointerEventData eventData) { }

    /// <summary>Starts taking the two pictures; a request while they are being taken or written is ignored.</summary>
    public void SavePictures()
    {
        if (!IsOpen || IsSaving || Jersey == null || m_Camera == null) return;
        if (m_Pending != null)
        {
            SetMessage("One moment: the jersey is still loading");
            return;
        }
        m_Taking = new PictureTaking(Jersey.id, m_Angle, new RenderTexture(m_PictureSize, m_PictureSize, "Jersey picture") { ReadBack = true });
        SetMessage("Taking the pictures…");
        AimForPicture(m_Taking);
    }

    protected override void Update()
    {
        if (m_Pending is { IsCompleted: true } decode)
        {
            m_Pending = null;
            if (decode.IsCompletedSuccessfully && m_PendingMaterial != null) decode.Result.ApplyTo(m_PendingMaterial, Jersey?.id ?? 0);
            m_Shown?.SceneObject.SetActive(true);
            Log.Info("Close-up of jersey {0} shown", Jersey?.id ?? 0);
        }
        if (m_Taking != null) TakePictures(m_Taking);
        if (m_Writing is { IsCompleted: true } writing)
        {
            m_Writing = null;
            if (writing.IsCompletedSuccessfully)
            {
                Log.Info(writing.Result);
                SetMessage(writing.Result);
            }
            else Failed("The pictures could not be saved", writing.Exception?.GetBaseException().Message ?? "");
        }
    }

    private void OnSave(UIButton _button) => SavePictures();

    private void OnClose(UIButton _button) => Close();

    /// <summary>Each frame of the taking: keeps the picture the renderer drew for the last aim, and aims for the next.</summary>
    private void TakePictures(PictureTaking taking)
    {
        var drawn = taking.Target.Pixels;
        if (drawn == null || drawn.Version == taking.SeenVersion)
        {
            if (++taking.FramesWaited > PictureFramesAllowed)
                Failed("The pictures could not be taken", "no frame was drawn for them");
            return;
        }
        taking.Keep(drawn);
        if (taking.Pictures.Count < PictureTaking.Sides.Length)
        {
            AimForPicture(taking);
            return;
        }
        EndTaking(taking);
        m_Writing = Task.Run(() => PictureTaking.Write(taking, ExportsFolder));
    }

    private void AimForPicture(PictureTaking taking)
    {
        taking.SeenVersion = taking.Target.Pixels?.Version ?? -1;
        taking.FramesWaited = 0;
        m_Camera!.TargetTexture = taking.Target;
        if (m_Turntable != null) m_Turntable.LocalEulerAngles = new Vector3(0f, PictureTaking.Sides[taking.Pictures.Count].Angle, 0f);
    }

    /// <summary>The camera and the jersey back as the player left them.</summary>
    private void EndTaking(PictureTaking taking)
    {
        m_Taking = null;
        if (m_Camera != null) m_Camera.TargetTexture = m_ViewTexture;
        m_Angle = taking.PlayerAngle;
        Turn(0f);
    }

    private void Failed(string what, string why)
    {
        Log.Error("{0}: {1}", what, why);
        if (m_Taking != null) EndTaking(m_Taking);
        SetMessage(what + ".");
    }

    private void SetMessage(string text)
    {
        if (m_Message != null) m_Message.Text = text;
    }
}
