using System.Buffers;
using System.Text.Unicode;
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

    // The decoders put a replacement character where a text is not UTF-8, so a text is checked before it is decoded: nothing
    // mangled is stored, and a route never meets a name that cannot be read.
    private static JsonNode? Decode(byte[] bytes, string? contentType)
    {
        try
        {
            bool packed = contentType == Reply.MessagePack;
            if (!(packed ? TextsAreUtf8(bytes) : Utf8.IsValid(bytes))) throw Refusal.Malformed("The body holds text that is not UTF-8");
            var body = packed
                ? JsonNode.Parse(MessagePackSerializer.ConvertToJson(bytes, Untrusted), documentOptions: Strict)
                : JsonNode.Parse(bytes, documentOptions: Strict);
            _ = body?.ToJsonString(); // Texts are decoded lazily; bad ones should fail here and not in a route.
            return body;
        }
        catch (Exception error) when (
            error is JsonException or MessagePackSerializationException or InvalidOperationException or EndOfStreamException)
        {
            throw Refusal.Malformed("The body cannot be read");
        }
    }

    private static bool TextsAreUtf8(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        while (!reader.End)
        {
            if (!TextsAreUtf8(ref reader)) return false;
        }
        return true;
    }

    private static bool TextsAreUtf8(ref MessagePackReader reader)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.String:
                return reader.ReadStringSequence() is not { } text || Utf8.IsValid(text.IsSingleSegment ? text.FirstSpan : text.ToArray());
            case MessagePackType.Array:
            case MessagePackType.Map:
                Untrusted.Security.DepthStep(ref reader);
                bool map = reader.NextMessagePackType == MessagePackType.Map;
                int count = map ? reader.ReadMapHeader() * 2 : reader.ReadArrayHeader();
                for (var i = 0; i < count; i++)
                {
                    if (!TextsAreUtf8(ref reader)) return false;
                }
                reader.Depth--;
                return true;
            default:
                reader.Skip();
                return true;
        }
    }
}
