namespace Kelto.Resolvers;

/// <summary>The decoders of the two replies whose encoding a core may choose.</summary>
public interface IKeltoResponseResolver
{
    IResponseFormatter<LoginResponse> GetLoginResponseFormatter();

    IResponseFormatter<MailBoxItem[]> GetMailBoxResponseFormatter();
}
