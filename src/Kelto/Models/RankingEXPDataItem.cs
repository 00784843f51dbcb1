namespace Kelto.Models;

/// <summary>A computer-played rival in the experience race.</summary>
public sealed class RankingEXPDataItem : ISerializableObject
{
    public string id = "";
    public string name = "";
    public string avatar = "";
    public int finalPoint;
    public int totalTimePlay;
}
