namespace Kelto.Models;

/// <summary>Marks a record that may be sent as a JSON body. Its field names are its keys on the wire.</summary>
public interface ISerializableObject;
