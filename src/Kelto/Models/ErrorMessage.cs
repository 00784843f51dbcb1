namespace Kelto.Models;

/// <summary>The body of a reply with an error status.</summary>
public sealed class ErrorMessage : ISerializableObject
{
    public int StatusCode;
    public string Message = "";
}
