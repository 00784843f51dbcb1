/*
 * Maps a reply type to its decoder: the table is filled once at construction, and the generic
 * lookup gives a new JSON formatter for a type outside it.
 */
namespace Kelto.Resolvers;

/// <summary>Picks the decoder for a type of reply.</summary>
public sealed class ResponseResolver(IKeltoResponseResolver responseResolver)
{
    private readonly Dictionary<Type, IResponseFormatter> lookup = new()
    {
        [typeof(string)] = new StringFormatter(),
        [typeof(LoginResponse)] = responseResolver.GetLoginResponseFormatter(),
        [typeof(MailBoxItem[])] = responseResolver.GetMailBoxResponseFormatter(),
    };

    /// <summary>
    /// Null for an unlisted type; the fallback needs the type at compile time.
    /// </summary>
    public IResponseFormatter? GetFormatter(Type type) => lookup.GetValueOrDefault(type);

    public IResponseFormatter<T> GetFormatter<T>() => (IResponseFormatter<T>?)GetFormatter(typeof(T)) ?? new JsonFormatter<T>();
}
