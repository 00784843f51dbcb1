namespace Kelto.Models;

/// <summary>The user properties the backend knows. Each travels under its own name.</summary>
public enum PropertyPreset
{
    name,
    avatar,
    facebookId,
    email,
    firebaseId,
    lang,
    userType,
    fcmToken,
    scene,
    deviceName,
    keltoid,
    receiveData,
}

/// <summary>One user property to store.</summary>
public sealed class Property(PropertyPreset name, object? value)
{
    public PropertyPreset name = name;
    public object? value = value;
}
