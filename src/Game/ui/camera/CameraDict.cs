/// <summary>The pose of each camera state, as the editor stores it; a state may have none.</summary>
public class CameraDict : SerializedDictionary<CameraStates, CameraData>
{
}
