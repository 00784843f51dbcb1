namespace Kelto.Resolvers;

/// <summary>Writes one kind of input into a request's body.</summary>
public interface IRequestResolver<in T>
{
    void Resolve(RequestInfo requestInfo, T input);
}

/// <summary>Writes every kind of body the library sends.</summary>
public interface IKeltoRequestResolver
    : IRequestResolver<List<EventItem>>, IRequestResolver<LoginInfo>, IRequestResolver<ISerializableObject>;
