namespace Kelto.Models;

/// <summary>One counter of a counter event.</summary>
public sealed class CounterItem(string paramterName, long value) : ISerializableObject
{
    public string paramterName = paramterName;
    public long value = value;

    public Parameter ToParamter() => new(paramterName, value);
}
