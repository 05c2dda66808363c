namespace Kitroom.Game.Tests.Services;

internal static class AdvertCallbacks
{
    /// <summary>An advert callback that keeps the statuses it hears.</summary>
    public static Action<string, string, int> Collect(this List<string> statuses) => (status, _, _) => statuses.Add(status);
}
