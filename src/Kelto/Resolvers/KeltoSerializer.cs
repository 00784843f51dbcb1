namespace Kelto.Resolvers;

/// <summary>Decodes replies. One that cannot be read is logged and comes out as nothing.</summary>
public static class KeltoSerializer
{
    public static T? Deserialize<T>(byte[]? buffer, ResponseResolver resolver)
    {
        try
        {
            return resolver.GetFormatter<T>().Deserialize(buffer);
        }
        catch (Exception failure)
        {
            Log.Error($"Failed to KeltoSerializer Deserialize {typeof(T).FullName} error: ${failure.Message}");
            return default;
        }
    }
}
