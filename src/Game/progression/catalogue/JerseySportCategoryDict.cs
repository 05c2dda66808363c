using Enums;

/// <summary>Sport filter of an item or star player: offered for a sport only when it is present and true.</summary>
public class JerseySportCategoryDict : SerializedDictionary<JerseySportCategory, bool>
{
    public JerseySportCategoryDict()
    {
    }

    /// <summary>A filter holding every sport with the given value per sport.</summary>
    public JerseySportCategoryDict(bool soccer, bool basketball, bool americanfootball, bool baseball)
    {
        this[JerseySportCategory.soccer] = soccer;
        this[JerseySportCategory.basketball] = basketball;
        this[JerseySportCategory.americanfootball] = americanfootball;
        this[JerseySportCategory.baseball] = baseball;
    }

    public bool Holds(JerseySportCategory sport) => TryGetValue(sport, out bool offered) && offered;
}
