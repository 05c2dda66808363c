using System.Numerics;
using Enums;

/// <summary>Where the name goes, by sport: a sport without an entry takes the default place.</summary>
public class PositionByCategoryDict : SerializedDictionary<JerseySportCategory, Vector3>
{
}
