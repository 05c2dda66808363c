/// <summary>What the time endpoint answered: its body on success, else why there is none.</summary>
public sealed record TimeAnswer(bool Success, string Body, int ByteCount, string Error)
{
    public static TimeAnswer Failed(string error) => new(false, "", 0, error);
}
