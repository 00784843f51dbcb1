namespace Kelto.Models;

/// <summary>What a mail asks of its reader.</summary>
public enum MailContentType { Normal = 1, Reward, OpenLink, Input }

/// <summary>One mail. Its times are ticks, and its reward is a text for the game to read.</summary>
public sealed class MailBoxItem : ISerializableObject
{
    public string id = "";
    public string title = "";
    public string body = "";
    public MailContentType type;
    public string reward = "";
    public string rewardType = "";
    public string link = "";
    public long createdAt;
    public long expiredAt;
    public bool read;
    public bool used;
    public string metaData = "";

    public DateTime GetCreatedAtTime() => new(createdAt);

    public DateTime GetExpiredAtTime() => new(expiredAt);
}
