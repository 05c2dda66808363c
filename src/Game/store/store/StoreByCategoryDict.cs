using Enums;
using Kitroom.Engine.Scene;

/// <summary>The kit room's scenery of each sport.</summary>
public class StoreByCategoryDict : SerializedDictionary<JerseySportCategory, SceneObject>
{
}
