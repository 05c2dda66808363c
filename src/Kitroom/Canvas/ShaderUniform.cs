namespace Kitroom.Desktop.Canvas;

/// <summary>A material property a canvas shader reads, by the name it has in both the material and the GLSL source.</summary>
public readonly record struct ShaderUniform(string Name, UniformKind Kind, int Length = 1);
