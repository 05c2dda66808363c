using Kitroom.Desktop.Window;

namespace Kitroom.Kitroom.Tests.Window;

public sealed class MultisamplingTests : IDisposable
{
    private readonly string m_Devices = Path.Combine(Path.GetTempPath(), "kitroom-dri-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_Devices)) Directory.Delete(m_Devices, recursive: true);
    }

    [Theory]
    [InlineData(null, null, "renderD128", true)]
    [InlineData(null, null, "card1", true)]
    [InlineData("0", "radeonsi", "card0", true)]
    [InlineData(null, null, null, false)]
    [InlineData(null, null, "", false)]
    [InlineData("1", null, "renderD128", false)]
    [InlineData("true", null, "renderD128", false)]
    [InlineData(null, "llvmpipe", "renderD128", false)]
    public void Only_a_graphics_card_gets_multisampled_edges(string? alwaysSoftware, string? gallium, string? device, bool wanted)
    {
        // null: no device folder at all; empty: a folder with no device in it.
        if (device != null) Directory.CreateDirectory(m_Devices);
        if (device is { Length: > 0 })
        {
            File.WriteAllText(Path.Combine(m_Devices, device), "");
        }
        Assert.Equal(wanted, Multisampling.Wanted(alwaysSoftware, gallium, m_Devices));
    }
}
