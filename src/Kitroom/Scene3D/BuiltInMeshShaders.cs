using System.Runtime.CompilerServices;
using Kitroom.Content.Jerseys;
using EngineShader = Kitroom.Engine.Rendering.Shader;

namespace Kitroom.Desktop.Scene3D;

/// <summary>The shaders the game's materials name: the standard lit one, the jersey's, and the unlit ones.</summary>
internal static class BuiltInMeshShaders
{
    /// <summary>Registered when the desktop program loads, before any window exists.</summary>
    [ModuleInitializer]
    internal static void Register()
    {
        MeshShaders.Register(EngineShader.StandardName);
        MeshShaders.Register(JerseyMaterials.JerseyShader, "JERSEY");
        MeshShaders.Register("Unlit/Texture", "UNLIT");
        MeshShaders.Register("Unlit/Color", "UNLIT");
        MeshShaders.Register("Unlit/Transparent", "UNLIT");
    }
}
