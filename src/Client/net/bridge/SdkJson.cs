using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Client;

/// <summary>
/// The JSON form of the records exchanged with the native SDK: public fields and properties by
/// name, written in declaration order, an unset text as null; a key the text lacks keeps the default.
/// </summary>
public static class SdkJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a record; a text that is not a JSON object of that shape throws.</summary>
    public static T Read<T>(string? text) where T : class =>
        JsonSerializer.Deserialize<T>(text ?? string.Empty, Options)
        ?? throw new JsonException("empty record");
}
