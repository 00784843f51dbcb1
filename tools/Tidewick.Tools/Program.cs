/*
 * Gathers the tools' commands under one root, parses the arguments and returns the chosen
 * command's result as the exit code.
 */
using System.CommandLine;
using Tidewick.Tools;

return new RootCommand("Tools for making Tidewick. Each exits with 0 only when all is well, and gives its figures on the last line.")
{
    CheckVerb.Command(),
    PaceVerb.Command(),
    PlaythroughVerb.Command(),
    MonkeyVerb.Command(),
    GalleryVerb.Command(),
    BenchVerb.Command(),
    ProcessBenchmark.ChildCommand(),
    CrashVerb.Command(),
}.Parse(args).Invoke();
