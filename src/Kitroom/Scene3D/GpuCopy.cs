namespace Kitroom.Desktop.Scene3D;

/// <summary>Something kept on the GPU for an engine object, with the frame it was last used in.</summary>
internal abstract class GpuCopy
{
    public int LastUsed;
}
