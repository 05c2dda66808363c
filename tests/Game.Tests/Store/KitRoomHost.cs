using System.Numerics;
using Enums;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Store;

/// <summary>
/// The game scene opened on the home step with the kit room in view, over a save of finished jerseys, and a
/// finger that touches and swipes the room's slots where the camera shows them.
/// </summary>
public abstract class KitRoomHost : GameHost
{
    public global::Store Room => Objects.FindObjectOfType<global::Store>() ?? throw new InvalidOperationException("No kit room is shown");

    /// <summary>Stores finished jerseys without maps: what a slot shows, not what it wears.</summary>
    public static void GivenJerseys(int count, JerseySportCategory sport = JerseySportCategory.soccer, eShirt shirt = eShirt.Custom)
    {
        for (int i = 0; i < count; i++)
            JerseyCollectionManager.Instance.AddJerseyToCollection(null, sport, FirstCut(sport), shirt);
    }

    /// <summary>A save past its first level, on the sport given, opened on the home step; returns once every shown jersey wears its maps.</summary>
    public void OpenRoom(JerseySportCategory sport = JerseySportCategory.soccer)
    {
        GivenSave(firstTime: false, levelCounter: 5);
        PrefStore.SetInt("_JerseySportCategory", (int)sport);
        LoadGame();
        Assert.Equal("Home", ShownStep);
        WaitForRoom();
    }

    /// <summary>Steps frames, in real time too, until the room's jerseys are decoded (they are decoded on other threads).</summary>
    public void WaitForRoom()
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        do
        {
            Step();
            if (Room.IsLoading) Thread.Sleep(2);
        } while (Room.IsLoading && DateTime.UtcNow < until);
        Assert.False(Room.IsLoading, "the room's jerseys were not decoded in time");
    }

    /// <summary>Where the slot's jersey is on screen.</summary>
    public static Vector2 OnScreen(JerseyInStore slot)
    {
        var centre = slot.Transform.TransformPoint(new Vector3(0f, 90f, 0f));
        var p = Camera.Main!.WorldToScreenPoint(centre);
        return new Vector2(p.X, p.Y);
    }

    public void Touch(JerseyInStore slot)
    {
        var at = OnScreen(slot);
        Input.PointerDown(at.X, at.Y);
        Input.PointerUp();
        Step(2);
    }

    /// <summary>Presses on the slot and drags <paramref name="dx"/> pixels sideways over a few frames before letting go.</summary>
    public void Swipe(JerseyInStore slot, float dx)
    {
        var at = OnScreen(slot);
        Input.PointerDown(at.X, at.Y);
        Step();
        for (int i = 1; i <= 6; i++)
        {
            Input.DragTo(at.X + dx * i / 6f, at.Y);
            Step();
        }
        Input.PointerUp();
        Step(2);
    }

    /// <summary>What a slot shows: the id of its jersey, "ghost", or "-" for nothing.</summary>
    public static string Shows(JerseyInStore slot) =>
        slot.Painted ? slot.jerseyID.ToString() : slot.ShownModel is { } model && model.m_bodyRenderer?.SharedMaterial == slot.GhostMaterial ? "ghost" : "-";

    private static JerseyShapeCategory FirstCut(JerseySportCategory sport) => (JerseyShapeCategory)(sport switch
    {
        JerseySportCategory.basketball => 8,
        JerseySportCategory.americanfootball => 11,
        JerseySportCategory.baseball => 14,
        _ => 0,
    });
}
