namespace Kelto.Models;

/// <summary>One row of a board, read from "code|country|id|name|avatar|score". The player's own ends in "|0".</summary>
public sealed class LeaderboardItem
{
    public string countryCode;
    public string country;
    public string userId;
    public string userName;
    public string avatar;
    public long score;
    public bool isSelf;

    public LeaderboardItem(string row)
    {
        var fields = new PipedRow(row, leastFields: 6);
        (countryCode, country, userId, userName, avatar) = (fields[0], fields[1], fields[2], fields[3], fields[4]);
        score = fields.Number<long>(5);
        isSelf = fields.Count > 6 && fields[6] == "0";
    }
}
