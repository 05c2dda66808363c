/*
 * Opens a stored jersey from its slot in the room and checks the close-up's model, its turning and
 * the pictures it saves. Loading and saving span several frames, so the tests step until the
 * close-up's own flags clear, within a time limit. Pictures go to a temporary folder that belongs
 * to one test. A small component fills the camera's target with one colour per side, which lets
 * the saved files show which side was facing.
 */
using Enums;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Store;

/// <summary>A finished jersey up close: opened by touching it in the room, turned with a drag, pictured front and back.</summary>
public sealed class CloseUpTests : KitRoomHost
{
    /// <summary>
    /// Both colours have whole 8-bit channels, so they survive the trip through a PNG and can be
    /// compared for exact equality.
    /// </summary>
    private static readonly Color s_Front = Color.FromHex("#C62828");
    private static readonly Color s_Back = Color.FromHex("#1565C0");
    /// <summary>
    /// xUnit creates a new instance for each test, so the new Guid gives each test its own folder.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "kitroom-closeup-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        // The folder exists only if a test wrote to it, and deleting a missing one would throw.
        if (Directory.Exists(m_Data)) Directory.Delete(m_Data, recursive: true);
        base.Dispose();
    }

    private JerseyCloseUp CloseUp => Room.m_CloseUp!;

    [Fact]
    public void Touching_a_finished_jersey_of_the_players_own_opens_it_up_close_wearing_its_maps()
    {
        int id = PaintedJerseys.Store(2);
        OpenRoom();

        Open(Room.jerseySoccer[0]);

        Assert.True(CloseUp.IsOpen);
        Assert.Equal("Home", ShownStep);
        Assert.Equal(id, CloseUp.Jersey!.id);
        var model = CloseUp.Jerseys[(int)JerseyShapeCategory.longSleeveNoCollar]!;
        Assert.True(model.SceneObject.ActiveSelf);
        var main = (Texture2D)model.GetMainMaterial()!.GetTexture(global::Jersey.MainTextureSlot)!;
        Assert.Equal(512, main.Width);
    }

    [Fact]
    public void A_drag_turns_the_jersey_and_holds_the_room_still()
    {
        PaintedJerseys.Store(0);
        OpenRoom();
        Open(Room.jerseySoccer[0]);
        // Taken once the jersey is open, so only movement during the drag counts.
        var roomAt = Room.Transform.Position;

        Input.PointerDown(540f, 1000f);
        Step();
        Input.DragTo(640f, 1000f);
        Step(2);
        Input.PointerUp();
        Step();

        // Dragging 100 pixels to the right turns the jersey by a negative angle, which may read as
        // its equivalent just below 360.
        Assert.Equal(-100f * CloseUp.m_DegreesPerPixel, Wrapped(CloseUp.m_Turntable!.LocalEulerAngles.Y), 2);
        Assert.Equal(roomAt, Room.Transform.Position);
        Tap(CloseUp.m_CloseButton!.SceneObject);
        Assert.False(CloseUp.IsOpen);
        Assert.True(Sequencer.screenSteps[0].gameScreenStep!.Enabled, "the pan works again");
    }

    [Fact]
    public void Saving_writes_the_front_and_the_back_as_pictures_in_exports_and_says_where()
    {
        int id = PaintedJerseys.Store(1);
        OpenRoom();
        Open(Room.jerseySoccer[0]);
        // An angle that is neither side's, so the last check can tell that saving puts the
        // player's angle back.
        CloseUp.Turn(30f);
        new SceneObject("Renderer").AddComponent<PictureDrawer>().CloseUp = CloseUp;

        Tap(CloseUp.m_SaveButton!.SceneObject);
        StepUntil(() => !CloseUp.IsSaving);

        string folder = Path.Combine(m_Data, JerseyCloseUp.ExportsFolderName);
        string front = Path.Combine(folder, $"jersey-{id}-front.png"), back = Path.Combine(folder, $"jersey-{id}-back.png");
        Assert.Equal(s_Front, Centre(front));
        Assert.Equal(s_Back, Centre(back));
        Assert.Contains(front, CloseUp.m_Message!.Text);
        Assert.Contains(back, CloseUp.m_Message.Text);
        Assert.Equal(30f, CloseUp.m_Turntable!.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Pictures_that_are_never_drawn_are_reported_and_nothing_is_written()
    {
        PaintedJerseys.Store(1);
        OpenRoom();
        Open(Room.jerseySoccer[0]);

        // No PictureDrawer is added here, so nothing fills the camera's target.
        Tap(CloseUp.m_SaveButton!.SceneObject);
        StepUntil(() => !CloseUp.IsSaving);

        Assert.Equal("The pictures could not be taken.", CloseUp.m_Message!.Text);
        Assert.False(Directory.Exists(Path.Combine(m_Data, JerseyCloseUp.ExportsFolderName)));
    }

    private void Open(JerseyInStore slot)
    {
        Touch(slot);
        // The close-up is given the test's folder before any save can be asked for.
        CloseUp.persistentDataPath = m_Data;
        StepUntil(() => !CloseUp.IsLoading);
    }

    private void StepUntil(Func<bool> done)
    {
        // The limit is real time rather than frames, and the short sleep leaves room for work done
        // outside the frame loop.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!done() && DateTime.UtcNow < until)
        {
            Step();
            Thread.Sleep(2);
        }
        Assert.True(done(), "timed out");
    }

    /// <summary>
    /// Maps 350 to -10 and leaves 180 as it is.
    /// </summary>
    private static float Wrapped(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static Color Centre(string png)
    {
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(png)), png + " is a picture");
        // The size is read after loading, so the sample is the middle of the decoded picture.
        return picture.GetPixel(picture.Width / 2, picture.Height / 2);
    }

    /// <summary>Stands in for the renderer: each frame the close-up camera draws into a picture, it reads back the side it faces.</summary>
    private sealed class PictureDrawer : Component
    {
        public JerseyCloseUp? CloseUp;

        protected internal override void LateUpdate()
        {
            // Leaves unless the camera has a read-back target other than the on-screen view; a
            // null anywhere along the chain also fails the pattern.
            if (CloseUp?.m_Camera?.TargetTexture is not { ReadBack: true } target || target == CloseUp.m_ViewTexture) return;
            float angle = CloseUp.m_Turntable!.LocalEulerAngles.Y;
            // Within one degree of 180 the back is facing; other angles give the front.
            target.ReadBackTarget().Fill(MathF.Abs(angle - 180f) < 1f ? s_Back : s_Front);
        }
    }
}
