using System.Text.Json;

namespace Tormhaven.Game;

/// <summary>The document's JSON form: plain settings over public fields, enumerations as numbers, no indentation.</summary>
public static class UserDataJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
}
