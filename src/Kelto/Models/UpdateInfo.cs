namespace Kelto.Models;

/// <summary>A newer version of the application; <see cref="forceUpdate"/> is 1 when the player must take it.</summary>
public sealed class UpdateInfo : ISerializableObject
{
    public int forceUpdate;
    public string version = "";
    public string message = "";
    public string link = "";
}
