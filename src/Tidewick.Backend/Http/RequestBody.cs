using MessagePack;
using Microsoft.AspNetCore.Http;

namespace Tidewick.Backend.Http;

/// <summary>Reads JSON and MessagePack bodies into one form, so that routes and the journal handle only JSON.</summary>
internal static class RequestBody
{
    private static readonly MessagePackSerializerOptions Untrusted =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static async Task<JsonNode?> Read(HttpRequest request)
    {
        try
        {
            using var buffer = new MemoryStream();
            await request.Body.CopyToAsync(buffer, request.HttpContext.RequestAborted);
            return buffer.Length == 0 || request.HasFormContentType ? null : Decode(buffer.ToArray(), request.ContentType);
        }
        catch (BadHttpRequestException error)
        {
            throw new Refusal(error.StatusCode, error.Message);
        }
    }

    private static JsonNode? Decode(byte[] bytes, string? contentType)
    {
        try
        {
            var body = contentType == Reply.MessagePack
                ? JsonNode.Parse(MessagePackSerializer.ConvertToJson(bytes, Untrusted), documentOptions: Strict)
                : JsonNode.Parse(bytes, documentOptions: Strict);
            _ = body?.ToJsonString(); // Texts are decoded lazily; bad ones should fail here and not in a route.
            return body;
        }
        catch (Exception error) when (error is JsonException or MessagePackSerializationException or InvalidOperationException)
        {
            throw Refusal.Malformed("The body cannot be read");
        }
    }
}
