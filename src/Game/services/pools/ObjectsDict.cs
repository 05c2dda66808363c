using Kitroom.Engine.Scene;

/// <summary>A pool's objects, in the order they were made.</summary>
[Serializable]
public class ObjectsDict : SerializedDictionary<SceneObject, ItemPool>
{
}
