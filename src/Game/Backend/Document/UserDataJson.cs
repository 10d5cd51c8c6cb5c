using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tormhaven.Game;

/// <summary>
/// The document's JSON form: plain settings over public fields, enumerations as numbers, no indentation. The
/// serializer code is generated at build time (a writer of its own for saves, metadata for reads), and a save
/// writes through one buffer kept for the next.
/// </summary>
public static class UserDataJson
{
    public static JsonSerializerOptions Options => UserDataJsonContext.Default.Options;

    // Saves are written on the main thread only.
    static readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    // The generated writer only writes well-formed JSON, so the writer's own checks of each token are skipped.
    static readonly Utf8JsonWriter writer = new(buffer, new JsonWriterOptions { SkipValidation = true });

    /// <summary>The document as the text stored under "PlayerData".</summary>
    public static string Serialize(UserData data)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, data, UserDataWriteContext.Default.UserData);
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static UserData? Deserialize(string json) => JsonSerializer.Deserialize(json, UserDataJsonContext.Default.UserData);
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserData))]
internal sealed partial class UserDataJsonContext : JsonSerializerContext;

[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Serialization)]
[JsonSerializable(typeof(UserData))]
internal sealed partial class UserDataWriteContext : JsonSerializerContext;
