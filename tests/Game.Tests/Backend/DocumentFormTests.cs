/*
 * Compares the JSON written by UserDataJson with that of the reflection-based JsonSerializer, so
 * that documents already stored stay readable and new ones keep the same form. Filled builds a
 * whole object graph by reflection, and the text from one serializer then serves as the yardstick
 * for the other. Comparing texts checks the graph in full depth without equality members on the
 * data classes. Neither a scene nor a service is involved.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Tormhaven.Game.Tests.Backend;

/// <summary>The generated serializer against the reflection-based one the stored documents were written with.</summary>
public sealed class DocumentFormTests
{
    /// <summary>
    /// System.Text.Json leaves public fields out unless told otherwise, and the values Fill sets
    /// are fields. Without this option the yardstick would lack them.
    /// </summary>
    static readonly JsonSerializerOptions oldForm = new() { IncludeFields = true };

    [Fact]
    public void A_document_with_every_member_set_is_written_byte_for_byte_as_before_and_reads_back_equal()
    {
        var data = Filled<UserData>(1);
        string before = JsonSerializer.Serialize(data, oldForm);
        string now = UserDataJson.Serialize(data);
        Assert.Equal(before, now);
        // The kept buffer starts afresh: a smaller document after a larger one leaves nothing of it behind.
        Assert.Equal(JsonSerializer.Serialize(new UserData(), oldForm), UserDataJson.Serialize(new UserData()));
        var read = PlayfabManager.DeserializeUserData(now)!;
        Assert.Equal(before, JsonSerializer.Serialize(read, oldForm));
    }

    [Fact]
    public void A_document_stored_in_the_old_form_loads_with_every_value()
    {
        var data = Filled<UserData>(7);
        string stored = JsonSerializer.Serialize(data, oldForm);
        var read = PlayfabManager.DeserializeUserData(stored)!;
        Assert.Equal(stored, UserDataJson.Serialize(read));
        Assert.Equal(data.nCurStage, read.nCurStage);
        Assert.Equal(data.allyInfoList![1].allyEquipInfo[2].nItemId, read.allyInfoList![1].allyEquipInfo[2].nItemId);
    }

    // Every public field gets a value of its own, so a member written under another name, dropped or out of order shows.
    static T Filled<T>(int seed) where T : new() => (T)Fill(typeof(T), ref seed)!;

    /// <summary>
    /// The seed is passed by reference through the whole recursion, so it keeps counting across
    /// nested objects. Starting from 1, the outer object takes 2 and its first field 3, which gives
    /// 3 for an int, "text3" for a string and 3.25 for a float.
    /// </summary>
    static object? Fill(Type type, ref int seed)
    {
        seed++;
        if (type == typeof(string)) return "text" + seed;
        if (type == typeof(int)) return seed;
        if (type == typeof(uint)) return (uint)seed * 3u;
        // The shift moves the value above the lower 32 bits, so a long cut down to an int would
        // come out as 0.
        if (type == typeof(long)) return (long)seed << 33;
        if (type == typeof(float)) return seed + 0.25f;
        if (type == typeof(double)) return seed + 0.5;
        if (type == typeof(bool)) return seed % 2 == 0;
        // The day runs from 1 to 28 and so exists in the month for any positive seed.
        if (type == typeof(DateTime)) return new DateTime(2025, 3, 1 + seed % 28, 4, 5, 6, DateTimeKind.Utc);
        // Values from 1 to 3 differ from the default of 0, so a dropped enum shows. ToObject
        // accepts a number even where the enum names no such member.
        if (type.IsEnum) return Enum.ToObject(type, 1 + seed % 3);
        if (Nullable.GetUnderlyingType(type) is { } inner) return Fill(inner, ref seed);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, 3);
            for (int i = 0; i < array.Length; i++) array.SetValue(Fill(element, ref seed), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            for (int i = 0; i < 2; i++) list.Add(Fill(type.GetGenericArguments()[0], ref seed));
            return list;
        }
        // Held as an object, a struct stays in one box, and SetValue fills that box instead of a
        // copy. The type needs a parameterless constructor.
        var value = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly) field.SetValue(value, Fill(field.FieldType, ref seed));
        return value;
    }
}
