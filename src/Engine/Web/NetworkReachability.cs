/*
 * Reports local network interface state, not internet access.
 */
namespace Kitroom.Engine.Web;

public enum NetworkReachability
{
    /// <summary>
    /// Also covers a failed interface query.
    /// </summary>
    NotReachable,
    Reachable,
}
