namespace Tidewick.Game.Tests;

/// <summary>The shapes of window a screen is checked at: the smallest we keep readable, the usual one, and a wide one.</summary>
internal static class Windows
{
    public static TheoryData<int, int> Sizes => new() { { 1024, 768 }, { 1280, 720 }, { 2560, 1080 } };
}
