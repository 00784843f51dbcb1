/*
 * Checks that Device opens web and mail addresses alone, and refuses files, scripts, bare names,
 * empty text and null.
 */
namespace Tidewick.Engine.Tests;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("https://tidewick.example/help?page=2", true)]
    [InlineData("http://127.0.0.1:5000/", true)]
    [InlineData("mailto:crew@tidewick.example?subject=Hello", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/program", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("tidewick.example", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_addresses_are_opened(string? address, bool opens)
    {
        var device = new Device();

        // A refusal must both return false and leave LastOpenedAddress null, so one comparison
        // covers the two.
        Assert.Equal((opens, opens ? address : null), (device.OpenAddress(address), device.LastOpenedAddress));
    }
}
