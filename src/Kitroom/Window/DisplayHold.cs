using System.Runtime.InteropServices;

namespace Kitroom.Desktop.Window;

/// <summary>
/// The display check's own connection to the X server, kept open for as long as the game runs. A bare X server (a
/// virtual display with no other client) resets itself when its last client leaves and turns new connections away
/// meanwhile: were the check to close its connection just before the window library opens one, the window could
/// fail to open on a display that is there.
/// </summary>
internal sealed unsafe class DisplayHold : IDisposable
{
    private readonly nint m_Library;
    private readonly delegate* unmanaged<nint, int> m_Close;
    private nint m_Connection;

    public DisplayHold(nint library, nint connection, delegate* unmanaged<nint, int> close)
    {
        m_Library = library;
        m_Connection = connection;
        m_Close = close;
    }

    public void Dispose()
    {
        if (m_Connection == 0) return;
        m_Close(m_Connection);
        m_Connection = 0;
        NativeLibrary.Free(m_Library);
    }
}
