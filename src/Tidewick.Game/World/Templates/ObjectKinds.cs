using System.Collections.Frozen;
using System.Reflection;

namespace Tidewick.Game.World;

/// <summary>Makes components by the name of their class, so that a new kind of map object needs no entry anywhere.</summary>
public static class ObjectKinds
{
    private static readonly FrozenDictionary<string, Type> Classes = typeof(ObjectKinds).Assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
        .DistinctBy(type => type.Name)
        .ToFrozenDictionary(type => type.Name);

    /// <summary>A component of the recipe's kind with its id, size and fields set, or null when there is no such class.</summary>
    public static Component? Create(ObjectTemplate recipe)
    {
        if (recipe.kind is null || !Classes.TryGetValue(recipe.kind, out var type)) return null;
        var component = (Component)Activator.CreateInstance(type)!;
        if (recipe.id != "") FieldOf(type, nameof(recipe.id))?.SetValue(component, recipe.id);
        if (recipe.size is { } size && FieldOf(type, nameof(recipe.size)) is { } sizeField && sizeField.FieldType == size.GetType())
            sizeField.SetValue(component, size);
        foreach (var (name, value) in recipe.fields)
            if (FieldOf(type, name) is { } field) field.SetValue(component, SceneJson.Read(value, field.FieldType));
        return component;
    }

    /// <summary>Reads the values of a recipe's fields, and of those it is made with, as <see cref="Create"/> would, and drops them.</summary>
    internal static void ReadFields(ObjectTemplate recipe)
    {
        if (recipe.kind is not null && Classes.TryGetValue(recipe.kind, out var type))
            foreach (var (name, value) in recipe.fields)
                if (FieldOf(type, name) is { } field) SceneJson.Read(value, field.FieldType);
        foreach (var part in recipe.with) ReadFields(part);
    }

    /// <summary>The kinds and fields of a recipe that no class answers to. The game passes over them; the content check must not.</summary>
    public static IEnumerable<string> UnknownNames(ObjectTemplate recipe)
    {
        var own = recipe.kind is null ? []
            : !Classes.TryGetValue(recipe.kind, out var type) ? [recipe.kind]
            : recipe.fields.Keys.Where(name => FieldOf(type, name) is null).Select(name => $"{recipe.kind}.{name}");
        return own.Concat(recipe.with.SelectMany(UnknownNames));
    }

    private static FieldInfo? FieldOf(Type type, string name) => type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
}
