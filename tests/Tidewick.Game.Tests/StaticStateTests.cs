/*
 * Loads each named assembly by reflection and lists, as Type.Field, the static fields that could
 * hold a value over from one launch to the next in the same process. A field is listed if it can
 * be reassigned, or if it is readonly but holds a collection that starts out empty.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tidewick.Game.Tests;

public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Theory]
    [InlineData("Tidewick.Engine")]
    [InlineData("Kelto")]
    [InlineData("Tidewick.Game")]
    [InlineData("Tidewick.Local")]
    public void No_static_field_can_carry_state_from_one_launch_to_the_next(string assembly)
    {
        // Constants pass as literals. Compiler-generated types are skipped because the caches for
        // lambdas are writable static fields there.
        var escaped =
            from type in Assembly.Load(assembly).GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(Statics)
            where !field.IsLiteral && (!field.IsInitOnly || IsEmptyCollection(field))
            select $"{type.Name}.{field.Name}";

        Assert.Empty(escaped);
    }

    // A constant table is never empty, so an empty list or dictionary is there to be filled.
    private static bool IsEmptyCollection(FieldInfo field) =>
        !field.DeclaringType!.ContainsGenericParameters && field.FieldType.Namespace == "System.Collections.Generic"
        && field.FieldType.IsClass && field.GetValue(null) is IEnumerable items && !items.GetEnumerator().MoveNext();
}
