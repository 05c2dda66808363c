using System.Globalization;
using System.Net;
using Kitroom.Engine.Web;

/// <summary>
/// The maker's time endpoint as the game reaches it: one GET of its address, answered with a plain text
/// "dd/MM/yyyy-HH:mm:ss". The address is a setting; with none set (<see cref="GameSettingsFile.DeviceClockEndpoint"/>)
/// the device's clock answers at once in the same form, so offline earnings work without a network. A request
/// gives up after its timeout and refuses a body over <see cref="MaxBodyBytes"/>: a time text is short.
/// </summary>
public sealed class TimeEndpoint(string address, Func<DateTime> deviceClock, TimeSpan timeout)
{
    public const string Format = "dd/MM/yyyy-HH:mm:ss";
    public const int MaxBodyBytes = 256;

    public string Address { get; } = address;

    public bool IsDeviceClock => Address == GameSettingsFile.DeviceClockEndpoint;

    /// <summary>Whether asking can work now: the device clock and a server on this machine need no network.</summary>
    public bool CanReach => IsDeviceClock || IsOnThisMachine || Web.Reachability == NetworkReachability.Reachable;

    private bool IsOnThisMachine =>
        Uri.TryCreate(Address, UriKind.Absolute, out var uri) && (uri.IsLoopback || IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>The device clock's time as the endpoint would write it.</summary>
    public string DeviceTimeText() => deviceClock().ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Asks for the time. The device clock answers before this returns; a web address answers at the start of a
    /// later frame, on the main thread. Every failure (an address that is not http or https, no answer in time,
    /// a body too large, a refused status, a redirect loop) arrives as a failed answer.
    /// </summary>
    public void Get(Action<TimeAnswer> onDone)
    {
        if (IsDeviceClock)
        {
            string text = DeviceTimeText();
            onDone(new TimeAnswer(true, text, text.Length, ""));
            return;
        }
        Web.Get(Address, result => onDone(result.Success
            ? new TimeAnswer(true, result.Text, result.Bytes.Length, "")
            : TimeAnswer.Failed(result.Error)), timeout, MaxBodyBytes);
    }
}
