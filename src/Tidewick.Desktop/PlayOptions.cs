using Tidewick.Local;

namespace Tidewick.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record PlayOptions(GameFolder Folder, string[] Settings, bool Tester, bool Samples);
