namespace Tidewick.Tools;

/// <summary>Something wrong with one record of one source file.</summary>
public sealed record Problem(string File, string Record, string Message)
{
    public override string ToString() => $"{File}: {Record}: {Message}";
}
