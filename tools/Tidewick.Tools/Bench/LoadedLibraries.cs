using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tidewick.Tools;

/// <summary>
/// The libraries a process has loaded, managed and native, so that the empty window that a figure is compared with carries the
/// same ones as the game. Loading runs none of their code but what the system's loader runs for any library.
/// </summary>
public static class LoadedLibraries
{
    private const string ManagedMark = "managed ";
    private const string NativeMark = "native ";

    public static IEnumerable<string> Listed() =>
        AppDomain.CurrentDomain.GetAssemblies().Where(assembly => !assembly.IsDynamic).Select(assembly => ManagedMark + assembly.FullName)
            .Concat(Process.GetCurrentProcess().Modules.Cast<ProcessModule>().Select(module => module.FileName).Where(IsNativeLibrary)
                .Distinct().Select(path => NativeMark + path));

    public static void Load(IEnumerable<string> listed)
    {
        foreach (var line in listed)
        {
            if (line.StartsWith(ManagedMark, StringComparison.Ordinal)) Assembly.Load(new AssemblyName(line[ManagedMark.Length..]));
            else if (line.StartsWith(NativeMark, StringComparison.Ordinal)) NativeLibrary.Load(line[NativeMark.Length..]);
        }
    }

    // The program's own file and anything mapped that is not a library, such as a font or a shared memory segment, stay out.
    private static bool IsNativeLibrary(string path)
    {
        var name = Path.GetFileName(path);
        return name.EndsWith(".so", StringComparison.Ordinal) || name.Contains(".so.", StringComparison.Ordinal)
            || name.EndsWith(".dylib", StringComparison.Ordinal)
            || name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) && !IsManaged(path);
    }

    private static bool IsManaged(string path)
    {
        try
        {
            _ = AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }
}
