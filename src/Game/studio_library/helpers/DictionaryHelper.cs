namespace BrannicLibrary.Helpers;

/// <summary>Kept for the library's games that still name it; it has no members.</summary>
public class DictionaryHelper
{
}
