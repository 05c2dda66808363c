/*
 * Checks Multisampling.Wanted against a temporary device folder holding at most one empty file, so
 * the outcome doesn't depend on the machine's own hardware.
 */
using Kitroom.Desktop.Window;

namespace Kitroom.Kitroom.Tests.Window;

public sealed class MultisamplingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each data row, so no row sees another's device file.
    /// </summary>
    private readonly string m_Devices = Path.Combine(Path.GetTempPath(), "kitroom-dev-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creates the parent folder too, which rows such as nvidia0 write to directly.
    /// </summary>
    public MultisamplingTests() => Directory.CreateDirectory(Path.Combine(m_Devices, "dri"));

    public void Dispose() => Directory.Delete(m_Devices, recursive: true);

    /// <summary>
    /// The last three rows expect false although renderD128 exists: "1", "true" or llvmpipe
    /// outweighs the device, while "0" with radeonsi does not.
    /// </summary>
    [Theory]
    [InlineData(null, null, "dri/renderD128", true)]
    [InlineData(null, null, "dri/card1", true)]
    [InlineData(null, null, "nvidia0", true)]
    [InlineData(null, null, "dxg", true)]
    [InlineData("0", "radeonsi", "dri/card0", true)]
    [InlineData(null, null, "", false)]
    [InlineData(null, null, "tty0", false)]
    [InlineData("1", null, "dri/renderD128", false)]
    [InlineData("true", null, "dri/renderD128", false)]
    [InlineData(null, "llvmpipe", "dri/renderD128", false)]
    public void Only_a_graphics_card_gets_multisampled_edges(string? alwaysSoftware, string? gallium, string device, bool wanted)
    {
        // An empty name writes nothing, leaving just the empty dri folder, which must not count as
        // a card.
        if (device.Length > 0) File.WriteAllText(Path.Combine(m_Devices, device), "");
        Assert.Equal(wanted, Multisampling.Wanted(alwaysSoftware, gallium, m_Devices));
    }
}
