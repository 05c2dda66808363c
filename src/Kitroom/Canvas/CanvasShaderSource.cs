namespace Kitroom.Desktop.Canvas;

/// <summary>One registration: a new one for the same name replaces it, and renderers compile it again.</summary>
internal sealed record CanvasShaderSource(string Name, string Fragment, ShaderUniform[] Uniforms);
