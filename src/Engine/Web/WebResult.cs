namespace Kitroom.Engine.Web;

/// <summary>
/// The outcome of a request. <see cref="Success"/> only for a 2xx answer whose body arrived whole;
/// otherwise <see cref="Error"/> says why. A refused status still carries its code and body.
/// </summary>
public sealed class WebResult
{
    internal WebResult(bool success, int statusCode, byte[] bytes, string text, string error)
    {
        Success = success;
        StatusCode = statusCode;
        Bytes = bytes;
        Text = text;
        Error = error;
    }

    public bool Success { get; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int StatusCode { get; }

    public byte[] Bytes { get; }

    /// <summary>The body decoded with the answer's charset (UTF-8 when it names none).</summary>
    public string Text { get; }

    /// <summary>Empty on success.</summary>
    public string Error { get; }

    internal static WebResult Failed(string error, int statusCode = 0) => new(false, statusCode, [], "", error);
}
