/*
 * Builds the MessagePack options from a chain of resolvers. For each type the first resolver that
 * knows a formatter wins, so the record formatters listed here go before the standard ones.
 */
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Kelto.Resolvers;

/// <summary>Which formatter writes which record. The options are passed along, so the encoder's process-wide defaults stay alone.</summary>
public static class MessagePackForms
{
    private static readonly IFormatterResolver GeneratedResolver = CompositeResolver.Create(
        new ListFormatter<Parameter>(),
        new EventItemFormatter(),
        new LoginInfoFormatter(),
        new LoginResponseFormatter(),
        new ParameterFormatter(),
        new PackedMailFormatter(),
        new ArrayFormatter<MailBoxItem>());

    private static readonly IFormatterResolver GeneratedResolverExtend = CompositeResolver.Create(new ListFormatter<EventItem>());

    /// <summary>
    /// Must stay below the two resolver fields: static initializers run in textual order, and above
    /// them this would read nulls.
    /// </summary>
    public static MessagePackSerializerOptions Options { get; } =
        new(CompositeResolver.Create(GeneratedResolver, GeneratedResolverExtend, StandardResolver.Instance, BuiltinResolver.Instance));
}
