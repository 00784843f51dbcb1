namespace Tidewick.Tools;

/// <summary>The checkout these tools were built from.</summary>
public static class Repository
{
    public static string Root { get; } = Path.GetFullPath(Path.Combine(Assets.Root, "..", ".."));

    public static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    public static string NameOf(string path) => Path.GetRelativePath(Root, path);

    /// <summary>Gives the current launch the assets of every island, as if all were downloaded.</summary>
    public static void MountAllBundles()
    {
        var folder = new DirectoryInfo(Path.Combine(Assets.Root, "bundles"));
        foreach (var bundle in folder.Exists ? folder.GetFiles("*.zip") : [])
            Assets.MountBuilt(Path.GetFileNameWithoutExtension(bundle.Name));
    }

    /// <summary>One of each class in the tools that is a <typeparamref name="T"/>.</summary>
    public static List<T> AllOf<T>() =>
    [
        .. typeof(Repository).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal).Select(Activator.CreateInstance).Cast<T>(),
    ];

    public static IEnumerable<int> IslandIds =>
        Directory.GetDirectories(Path.Combine(Root, "content", "islands")).Select(folder => int.Parse(Path.GetFileName(folder)));
}
