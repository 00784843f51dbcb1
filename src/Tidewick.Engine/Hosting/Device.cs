using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>The computer the game runs on. A host overrides what it can really do.</summary>
public class Device
{
    public static Device Current => Launch.Current.Options.Device;

    public string Id { get; init; } = "unknown-device";
    public string Name { get; init; } = "Desktop";
    public string Model { get; init; } = $"Desktop {RuntimeInformation.OSArchitecture}";
    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;
    public string AppVersion { get; init; } = typeof(Device).Assembly.GetName().Version!.ToString(3);
    public string PackageName { get; init; } = "game.tidewick";
    public bool IsBrowser { get; init; } = System.OperatingSystem.IsBrowser();
    public bool IsOnline { get; set; } = true;
    public virtual string Clipboard { get; set; } = "";

    /// <summary>Seconds by which every web reply is held back: how a host with a virtual clock plays a slow line.</summary>
    public double Latency { get; set; }

    /// <summary>Whether a text field has the keyboard.</summary>
    public virtual bool IsTyping { get; set; }

    /// <summary>Whether the computer has a browser and a mail program to hand addresses to.</summary>
    public bool CanOpenAddresses { get; set; } = true;

    public string? LastOpenedAddress { get; private set; }

    /// <summary>Opens a web or mail address. Anything else could start a program, and is refused.</summary>
    /// <returns>Whether the address was handed to a program that opens it.</returns>
    public bool OpenAddress(string? address)
    {
        if (!IsOpenable(address, out var uri)) return false;
        LastOpenedAddress = address;
        return Open(uri);
    }

    public static bool IsOpenable(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https" or "mailto";

    protected virtual bool Open(Uri address) => CanOpenAddresses;
}
