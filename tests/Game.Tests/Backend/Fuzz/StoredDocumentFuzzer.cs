/*
 * Turns one valid JSON document into a reproducible stream of damaged ones. Next parses a fresh
 * copy, lets Mutate change it one to six times and sometimes cuts the text short. Mutate asks
 * PickSlot for a place, reads it with Get and writes it with Set, taking new values from Like or
 * Value. One random generator drives everything, so a result depends on the seed, the base
 * document and the order of earlier calls to Next and NextTitleData.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tormhaven.Game.Tests.Backend.Fuzz;

/// <summary>
/// Damaged stored documents made from a real one by a seeded generator: wrong types, nulls, huge and negative numbers,
/// long strings, deep nesting, unknown ids, dropped and unknown members, overfull lists, and truncated text.
/// </summary>
internal sealed class StoredDocumentFuzzer(string strBaseDocument, int nSeed)
{
    /// <summary>The environment variable that asks every fuzz test for more inputs.</summary>
    public const string strInputsVariable = "TORMHAVEN_FUZZ_INPUTS";

    /// <summary>The environment variable that replaces the fixed seed.</summary>
    public const string strSeedVariable = "TORMHAVEN_FUZZ_SEED";

    /// <summary>
    /// Shared by both public generators: one extra draw anywhere shifts every later result for the
    /// same seed.
    /// </summary>
    readonly Random random = new(nSeed);

    /// <summary>The default count, or the asked-for number of inputs divided by the test's share, whichever is larger.</summary>
    public static int Inputs(int nDefault, int nShare) =>
        int.TryParse(Environment.GetEnvironmentVariable(strInputsVariable), out int nInputs) ? Math.Max(nDefault, nInputs / nShare) : nDefault;

    /// <summary>
    /// An unset or unparsable variable gives the default, so a plain run repeats the same inputs.
    /// </summary>
    public static int Seed(int nDefault) =>
        int.TryParse(Environment.GetEnvironmentVariable(strSeedVariable), out int nSeed) ? nSeed : nDefault;

    /// <summary>
    /// Complete replies that replace the document: blank text, valid JSON of the wrong shape, and
    /// text that breaks off or is no JSON.
    /// </summary>
    static readonly string[] wholeTexts = ["", " ", "null", "[]", "{}", "\"PlayerData\"", "0", "true", "{\"nCurStage\":", "\u0000\u0001", "{{{{", "{\"a\":1}"];

    /// <summary>
    /// Members that Mutate may overwrite with a number from -5 to 99,999, so that lookups meet ids
    /// that may not exist.
    /// </summary>
    static readonly string[] idMembers = ["nItemId", "eSkinType", "ePlayerSkinType_CurEquip", "ePriceType", "eType", "eRating", "eItemRating"];

    /// <summary>
    /// One call in twenty skips the base document and returns a whole text from the table.
    /// </summary>
    public string Next()
    {
        if (random.Next(20) == 0) return wholeTexts[random.Next(wholeTexts.Length)];
        // Parsing again on each call keeps the damage of one input out of the next.
        var root = JsonNode.Parse(strBaseDocument)!;
        int nMutations = 1 + random.Next(6);
        // The changes share one tree, so a later one can land inside a value that an earlier one
        // put there.
        for (int i = 0; i < nMutations; i++) Mutate(root);
        string strText = root.ToJsonString();
        // The cut lies between 0 and length - 1, so at least the last character goes and the text
        // may become empty.
        if (random.Next(8) == 0) strText = strText[..random.Next(strText.Length)];
        return strText;
    }

    void Mutate(JsonNode root)
    {
        // A case whose guard fails falls to the default, which therefore runs in at least six
        // draws of ten. Removing a member, for instance, needs an object as container; on an array
        // element, draw 0 replaces the value instead.
        var (parent, key) = PickSlot(root);
        switch (random.Next(10))
        {
            case 0 when parent is JsonObject obj && key is string strName:
                obj.Remove(strName);
                break;
            case 1 when parent is JsonObject obj:
                obj["unknown_" + random.Next(1000)] = Value();
                break;
            case 2 when Get(parent, key) is JsonArray list && list.Count > 0:
                var entry = list[random.Next(list.Count)];
                // Adds 50 to 399 copies of one entry. Each must be a clone, because a JsonNode can
                // have only one parent and adding it twice throws.
                for (int n = random.Next(50, 400); n > 0; n--) list.Add(entry?.DeepClone());
                break;
            case 3 when key is string strId && Array.IndexOf(idMembers, strId) >= 0:
                Set(parent, key, random.Next(-5, 100_000));
                break;
            default:
                // Mostly a value of the slot's own kind, which the reader takes, so that the load step meets it.
                Set(parent, key, random.Next(5) == 0 ? Value() : Like(Get(parent, key)));
                break;
        }
    }

    /// <summary>
    /// Keeps the JSON kind but picks extreme or unusual contents, with null as one outcome for
    /// strings, arrays and objects. A slot that is null or missing has no kind to keep and takes
    /// the last arm, Value.
    /// </summary>
    JsonNode? Like(JsonNode? current) => current?.GetValueKind() switch
    {
        JsonValueKind.Number => random.Next(8) switch
        {
            0 => JsonValue.Create(int.MaxValue),
            1 => JsonValue.Create(int.MinValue),
            2 => JsonValue.Create(-random.Next(1, 1000)),
            3 => JsonValue.Create(random.Next(0, 100_000)),
            4 => JsonValue.Create(random.Next()),
            5 => JsonValue.Create(-1),
            6 => JsonValue.Create(0),
            _ => JsonValue.Create(random.Next(0, 60)),
        },
        JsonValueKind.String => random.Next(4) switch
        {
            0 => null,
            1 => JsonValue.Create(new string('x', random.Next(1_000, 40_000))),
            2 => JsonValue.Create("unknown_" + random.Next(1000)),
            _ => JsonValue.Create(UnicodeJunk()),
        },
        JsonValueKind.True or JsonValueKind.False => JsonValue.Create(random.Next(2) == 0),
        JsonValueKind.Array => random.Next(3) switch
        {
            0 => null,
            1 => new JsonArray(),
            _ => new JsonArray(null, null),
        },
        JsonValueKind.Object => random.Next(2) == 0 ? null : new JsonObject(),
        _ => Value(),
    };

    /// <summary>
    /// Ignores what the slot held. The numbers cover distinct conversion failures: 9,999,999,999
    /// overflows an int, 1e30 overflows a long as well, and 1.5 is no integer.
    /// </summary>
    JsonNode? Value() => random.Next(16) switch
    {
        0 => null,
        1 => JsonValue.Create(random.Next(2) == 0),
        2 => JsonValue.Create("text"),
        3 => JsonValue.Create(new string((char)('a' + random.Next(26)), random.Next(1_000, 40_000))),
        4 => JsonValue.Create(int.MaxValue),
        5 => JsonValue.Create(int.MinValue),
        6 => JsonValue.Create(-random.Next(1, 1000)),
        7 => JsonValue.Create(1e30),
        8 => JsonValue.Create(9_999_999_999L),
        9 => JsonValue.Create(1.5),
        10 => new JsonArray(),
        11 => new JsonObject(),
        12 => Nested(random.Next(2) == 0 ? 20 : 200),
        13 => JsonValue.Create(random.Next(0, 100_000)),
        14 => JsonValue.Create("9999-12-31T23:59:59.9999999Z"),
        _ => JsonValue.Create(UnicodeJunk()),
    };

    /// <summary>
    /// Wraps an empty array nDepth times, array and object in turn: depth 2 gives [[]] and then
    /// {"x":[[]]}. Of the two depths used, 20 stays below System.Text.Json's default reading limit
    /// of 64 and 200 exceeds it.
    /// </summary>
    static JsonNode Nested(int nDepth)
    {
        JsonNode node = new JsonArray();
        for (int i = 0; i < nDepth; i++) node = i % 2 == 0 ? new JsonArray(node) : new JsonObject { ["x"] = node };
        return node;
    }

    string UnicodeJunk()
    {
        var text = new StringBuilder();
        // The range ends below the surrogates at 0xD800, so no unpaired half can occur, but quotes
        // and backslashes can.
        for (int i = random.Next(1, 40); i > 0; i--) text.Append((char)random.Next(0x20, 0xD7FF));
        return text.ToString();
    }

    /// <summary>A member or element somewhere in the tree, with its container; nested records are chosen often.</summary>
    (JsonNode parent, object key) PickSlot(JsonNode root)
    {
        JsonNode parent = root;
        while (true)
        {
            object key;
            JsonNode? child;
            if (parent is JsonObject obj && obj.Count > 0)
            {
                // JsonObject has no random access by position here, so the member is reached by
                // enumeration.
                var member = obj.ElementAt(random.Next(obj.Count));
                (key, child) = (member.Key, member.Value);
            }
            else if (parent is JsonArray list && list.Count > 0)
            {
                int nIndex = random.Next(list.Count);
                (key, child) = (nIndex, list[nIndex]);
            }
            else return (parent, parent is JsonArray ? 0 : "unknown");
            // A container is entered with a chance of one half, otherwise it is itself the slot.
            // Scalars and nulls end the walk, as do empty containers, which yield index 0 or the
            // name "unknown" for Set to fill.
            if (child is JsonObject or JsonArray && random.Next(2) == 0) parent = child;
            else return (parent, key);
        }
    }

    /// <summary>
    /// Null means a missing slot as well as a stored null; Like treats both the same.
    /// </summary>
    static JsonNode? Get(JsonNode parent, object key) => parent switch
    {
        JsonObject obj when key is string strName => obj[strName],
        JsonArray list when key is int nIndex && nIndex < list.Count => list[nIndex],
        _ => null,
    };

    /// <summary>
    /// An index past the end appends, which is how index 0 of an empty array gets its first
    /// element. A root that is neither object nor array is left as it is.
    /// </summary>
    static void Set(JsonNode parent, object key, JsonNode? value)
    {
        if (parent is JsonObject obj && key is string strName) obj[strName] = value;
        else if (parent is JsonArray list && key is int nIndex)
        {
            if (nIndex < list.Count) list[nIndex] = value;
            else list.Add(value);
        }
    }

    /// <summary>Title data for the start sequence: the three settings the game reads, often damaged, and unknown keys.</summary>
    public Dictionary<string, string> NextTitleData(string strAppVersion)
    {
        var data = new Dictionary<string, string>();
        // The key is missing in one draw of eight; when present, half the values are the plain
        // "true", so that many inputs get past this setting.
        if (random.Next(8) != 0) data["ServerState"] = random.Next(6) switch { 0 => "True", 1 => "1", 2 => UnicodeJunk(), _ => "true" };
        if (random.Next(2) == 0) data["LatestVersion"] = random.Next(5) == 0 ? UnicodeJunk() : strAppVersion;
        // The first form pastes raw junk between quotes, so a quote or backslash in it can break
        // the JSON; the second reuses a whole damaged document.
        if (random.Next(2) == 0)
            data["ServerMaintenance"] = random.Next(3) switch
            {
                0 => "{\"start\":\"" + UnicodeJunk() + "\",\"end\":" + random.Next() + "}",
                1 => Next(),
                _ => UnicodeJunk(),
            };
        if (random.Next(3) == 0) data["Unknown_" + random.Next(100)] = UnicodeJunk();
        return data;
    }
}
