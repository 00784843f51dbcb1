using System.Diagnostics;
using Tidewick.Content;

if (args is not [var source, var output])
{
    Console.Error.WriteLine("Usage: Tidewick.Content SOURCE_FOLDER OUTPUT_FOLDER");
    return 2;
}

var clock = Stopwatch.StartNew();
var result = ContentBuild.Run(source, output);

// MSBuild shows lines of this form as errors of the named file.
foreach (var error in result.Errors)
    Console.WriteLine($"{Path.GetFullPath(error.File, Path.GetFullPath(source))} : error CONTENT: {error.Message}");

Console.WriteLine($"Content: {result.Built.Count} built, {result.Unchanged} up to date, {clock.ElapsedMilliseconds} ms");
return result.Errors.Count == 0 ? 0 : 1;
