/*
 * Answers and raises events from posted actions, with a token computed from the device id and
 * therefore not stored.
 */
using System.Security.Cryptography;
using System.Text;
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Push messaging with one stable token for each device.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived;

    /// <summary>
    /// The same device id gives the same 64 hexadecimal digits on each read.
    /// </summary>
    public string Token => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"push:{Device.Current.Id}")));

    public void GetToken(Action<string> onToken, Action<Exception> onFailure) => Launch.Post(() => onToken(Token));

    /// <summary>
    /// A message is dropped if nobody is subscribed when the posted action runs.
    /// </summary>
    public void Deliver(string sender) => Launch.Post(() => MessageReceived?.Invoke(sender));

    internal void AnnounceToken() => Launch.Post(() => TokenReceived?.Invoke("local messaging"));
}
