/*
 * Turns a SaveData into JSON text and back, with SaveFields.All as the guide in both directions.
 * Writing takes the fields in table order; reading looks each one up by key, so order does not
 * matter and unknown keys are ignored. A key that is absent stays absent from the SaveData.
 */
using System.Text.Json;

namespace Quellin.Core;

/// <summary>The cloud record: the saved fields as one JSON object.</summary>
public static class SaveData_Cloud
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string ToJson(SaveData data)
    {
        // The indexer throws on a key that is not there, so the data must hold every field, as
        // SaveData.Of makes it.
        var fields = SaveFields.All.Select(field => KeyValuePair.Create(field.Key, data[field.Key]));
        return JsonSerializer.Serialize(new OrderedDictionary<string, object>(fields), Options);
    }

    /// <summary>The record in a cloud text; null for an empty text and, with a log line, for one that is no record.</summary>
    public static SaveData? FromJson(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json)
                || JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) is not { } found
                ? null
                : Read(found);
        }
        catch (JsonException failure)
        {
            World.Current.Log.Warning($"The cloud record cannot be read: {failure.Message}");
            return null;
        }
    }

    private static SaveData Read(Dictionary<string, JsonElement> found)
    {
        var data = new SaveData();
        foreach (var field in SaveFields.All)
        {
            if (found.TryGetValue(field.Key, out var element) && Read(element, field.Kind) is { } value)
            {
                data[field.Key] = value;
            }
        }

        return data;
    }

    /// <summary>
    /// A value of the wrong type, such as text for an integer, throws a JsonException, and FromJson
    /// then gives up the whole record. Null entries among the stars are dropped.
    /// </summary>
    private static object? Read(JsonElement element, SaveKind kind) => kind switch
    {
        SaveKind.Boolean => element.Deserialize<bool>(),
        SaveKind.Integer => element.Deserialize<int>(),
        SaveKind.Text => element.Deserialize<string>(),
        _ => element.Deserialize<StageStar?[]>(Options)?.OfType<StageStar>().ToArray(),
    };
}
