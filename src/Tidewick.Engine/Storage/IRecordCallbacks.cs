namespace Tidewick.Engine;

/// <summary>Lets a record, at any depth, prepare its fields for writing and finish itself after reading.</summary>
public interface IRecordCallbacks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
