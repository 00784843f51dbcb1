/*
 * Receives the answer of KeltoUser.GetProperties, read from JSON; the texts and the data map start
 * as null and the numbers as 0, so 0 can also mean that nothing was set.
 */
namespace Kelto.Models;

/// <summary>All that the backend holds about the player.</summary>
public sealed class UserProperties : ISerializableObject
{
    public string? id;
    public string? name;
    public string? avatar;
    public string? facebookId;
    public string? email;
    public string? lang;
    public string? userType;
    public string? fcmToken;
    public string? scene;
    public string? deviceName;
    public string? keltoid;
    public Dictionary<string, object?>? data;
    public double iapRevenue;
    public int iapCount;
    public double maxIAP;
    public double avgIAP;
}
