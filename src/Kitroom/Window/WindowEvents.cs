using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kitroom.Desktop.Window;

/// <summary>
/// Every mouse-button and key event of raylib's window, in the order they happened.
/// <para>
/// Raylib hears buttons and keys through GLFW callbacks but keeps only each one's state at the end of a poll,
/// so a press and a release that arrive between two frames cancel out: a quick click, or a quick Escape,
/// is never seen. GLFW lets a program put its own callback in place and hands back the one it replaces; ours
/// calls raylib's first, so raylib's state stays as it was, and then notes the event. GLFW is linked into
/// raylib's library without being exported, so its functions are found through the library's symbol table
/// (<see cref="ElfSymbols"/>); where that is not possible <see cref="TryInstall"/> gives null and the window
/// is read by polling, as raylib offers it.
/// </para>
/// </summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const int Release = 0;
    private const int Press = 1;

    private static readonly string[] s_Functions =
        ["glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetWindowUserPointer", "glfwGetWindowUserPointer"];

    // Found once: the functions of the library loaded in this process do not move.
    private static readonly Lazy<nint[]?> s_Glfw = new(FindGlfw);

    private readonly List<WindowEvent> m_Events = new();
    private readonly nint m_Window;
    private readonly nint m_RaylibButton;
    private readonly nint m_RaylibKey;
    private GCHandle m_Self;

    private WindowEvents(nint window)
    {
        m_Window = window;
        m_Self = GCHandle.Alloc(this);
        SetUserPointer(window, GCHandle.ToIntPtr(m_Self));
        m_RaylibButton = ((delegate* unmanaged<nint, nint, nint>)Glfw[1])(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
        m_RaylibKey = ((delegate* unmanaged<nint, nint, nint>)Glfw[2])(window, (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&OnKey);
    }

    /// <summary>Hooks the open window; null when its callbacks cannot be reached.</summary>
    public static WindowEvents? TryInstall()
    {
        if (s_Glfw.Value == null) return null;
        nint window = ((delegate* unmanaged<nint>)Glfw[0])();
        // A window whose pointer is already taken belongs to code we do not know of: leave it alone.
        if (window == 0 || GetUserPointer(window) != 0) return null;
        return new WindowEvents(window);
    }

    /// <summary>The events since the last call, oldest first; the list is reused by the next call.</summary>
    public List<WindowEvent> Drain(List<WindowEvent> into)
    {
        into.Clear();
        into.AddRange(m_Events);
        m_Events.Clear();
        return into;
    }

    public void Dispose()
    {
        if (!m_Self.IsAllocated) return;
        ((delegate* unmanaged<nint, nint, nint>)Glfw[1])(m_Window, m_RaylibButton);
        ((delegate* unmanaged<nint, nint, nint>)Glfw[2])(m_Window, m_RaylibKey);
        SetUserPointer(m_Window, 0);
        m_Self.Free();
    }

    private static nint[] Glfw => s_Glfw.Value!;

    private static nint[]? FindGlfw()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var anchor)) return null;
        return ElfSymbols.FileHolding(anchor) is { } file ? ElfSymbols.Find(file, "InitWindow", anchor, s_Functions) : null;
    }

    private static void SetUserPointer(nint window, nint value) => ((delegate* unmanaged<nint, nint, void>)Glfw[3])(window, value);

    private static nint GetUserPointer(nint window) => ((delegate* unmanaged<nint, nint>)Glfw[4])(window);

    private static WindowEvents? Of(nint window) =>
        GetUserPointer(window) is var p and not 0 ? GCHandle.FromIntPtr(p).Target as WindowEvents : null;

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        var self = Of(window);
        if (self == null) return;
        if (self.m_RaylibButton != 0) ((delegate* unmanaged<nint, int, int, int, void>)self.m_RaylibButton)(window, button, action, mods);
        if (action is Press or Release) self.m_Events.Add(new WindowEvent(false, button, action == Press, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        var self = Of(window);
        if (self == null) return;
        if (self.m_RaylibKey != 0) ((delegate* unmanaged<nint, int, int, int, int, void>)self.m_RaylibKey)(window, key, scancode, action, mods);
        // Held keys repeat; the game wants the press and the release only.
        if (action is Press or Release) self.m_Events.Add(new WindowEvent(true, key, action == Press, Raylib.GetMousePosition()));
    }
}
