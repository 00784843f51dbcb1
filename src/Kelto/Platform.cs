namespace Kelto;

/// <summary>The operating-system codes of the login record.</summary>
public static class Platform
{
    public const int ANDROID = 1;
    public const int IOS = 2;
    public const int WEBGL = 3;
}
