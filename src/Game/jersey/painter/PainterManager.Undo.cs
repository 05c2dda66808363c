using Kitroom.Engine.Input;
using Kitroom.Engine.Painting;
using EngineInput = Kitroom.Engine.Input.Input;

public partial class PainterManager
{
    /// <summary>Strokes and stamps made since the current design step began, each undoable once.</summary>
    private int m_UndoableChanges;

    /// <summary>Control and Z held together: undo the last stroke or stamp.</summary>
    public static bool UndoKeyPressed =>
        EngineInput.GetKeyDown(Key.Z) && (EngineInput.GetKey(Key.LeftControl) || EngineInput.GetKey(Key.RightControl));

    /// <summary>A design step begins: what came before it can no longer be undone from here.</summary>
    public void ForgetUndoableChanges() => m_UndoableChanges = 0;

    /// <summary>Keeps the jersey's maps as they are now, before a stroke or a stamp changes them.</summary>
    public void StoreUndoState()
    {
        bool stored = false;
        foreach (var map in Maps())
        {
            if (map is not { IsActiveAndEnabled: true }) continue;
            map.StoreState();
            stored = true;
        }
        if (stored) m_UndoableChanges++;
    }

    /// <summary>Takes the last stroke or stamp of the step off; false when the step has none left.</summary>
    public bool UndoLastChange()
    {
        if (m_UndoableChanges == 0) return false;
        m_UndoableChanges--;
        foreach (var map in Maps())
            if (map is { IsActiveAndEnabled: true, CanUndo: true }) map.Undo();
        return true;
    }

    private static PaintableTexture?[] Maps() => Selected?.PaintableMaps() ?? [];
}
