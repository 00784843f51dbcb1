using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Tidewick.Engine;

/// <summary>How one type looks in record JSON: a scalar, a sequence or a record with fields. Worked out once per type.</summary>
internal sealed class RecordShape
{
    private const BindingFlags OwnPublicFields = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private const BindingFlags AnyInstanceMember = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, RecordShape> Known = new();

    private readonly Type? elementType;
    private readonly bool hasPlainConstructor;

    private RecordShape(Type type)
    {
        Type = type;
        Code = Type.GetTypeCode(type);
        if (Code != TypeCode.Object) return;

        if (type.IsArray) elementType = type.GetElementType();
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) elementType = type.GenericTypeArguments[0];
        else if (typeof(IEnumerable).IsAssignableFrom(type)) throw new NotSupportedException($"{type} is neither an array nor a list.");
        else Fields = [.. FieldsBaseFirst(type).Select(info => new Field(info))];

        hasPlainConstructor = type.GetConstructor(AnyInstanceMember, Type.EmptyTypes) != null;
    }

    public Type Type { get; }

    /// <summary>The kind of scalar (an enumeration's is that of its numbers); <see cref="TypeCode.Object"/> for anything else.</summary>
    public TypeCode Code { get; }

    public Field[] Fields { get; } = [];

    /// <summary>The shape of a sequence's elements; null for scalars and records.</summary>
    public RecordShape? Element => elementType == null ? null : field ??= Of(elementType);

    public static RecordShape Of(Type type) => Known.GetOrAdd(Nullable.GetUnderlyingType(type) ?? type, key => new RecordShape(key));

    public object Create() =>
        hasPlainConstructor ? Activator.CreateInstance(Type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(Type);

    private static IEnumerable<FieldInfo> FieldsBaseFirst(Type? type) => type == null
        ? []
        : FieldsBaseFirst(type.BaseType).Concat(type.GetFields(OwnPublicFields)
            .Where(info => !info.IsDefined(typeof(NonSerializedAttribute)))
            .OrderBy(info => info.MetadataToken));

    /// <summary>One member of a record.</summary>
    internal sealed class Field(FieldInfo info)
    {
        public FieldInfo Info => info;

        public JsonEncodedText Name { get; } = JsonEncodedText.Encode(info.Name);

        // Looked up late, so that a record may hold records of its own type.
        public RecordShape Shape => field ??= Of(info.FieldType);
    }
}
