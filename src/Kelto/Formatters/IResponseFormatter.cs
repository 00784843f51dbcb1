namespace Kelto.Formatters;

/// <summary>A decoder of reply bodies.</summary>
public interface IResponseFormatter;

/// <summary>Decodes reply bodies into one type, and throws on what it cannot read.</summary>
public interface IResponseFormatter<out T> : IResponseFormatter
{
    T? Deserialize(byte[]? buffer);
}
