using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Quellin.Platform;

/// <summary>The ids, links and addresses of a build. An empty text means "not set".</summary>
public sealed partial record Settings
{
    /// <summary>The name of both the packaged file and the optional overrides in the data folder.</summary>
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The overrides alone, read as their author wrote them.</summary>
    private static readonly JsonSerializerOptions HandWrittenFormat = new(Format)
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private const string MustBeObject = $"{FileName} must hold one JSON object.";

    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public string BannerAdUnit { get; init; } = "";
    public string SquareBannerAdUnit { get; init; } = "";
    public string InterstitialAdUnit { get; init; } = "";
    public string RewardedVideoAdUnit { get; init; } = "";
    public string NativeAdUnit { get; init; } = "";

    /// <summary>The service's id for each achievement number.</summary>
    public IReadOnlyDictionary<int, string> AchievementIds { get; init; } = new Dictionary<int, string>();

    /// <summary>The service's id for each leaderboard number.</summary>
    public IReadOnlyDictionary<int, string> LeaderboardIds { get; init; } = new Dictionary<int, string>();

    public string StoreLink { get; init; } = "";
    public string DeveloperLink { get; init; } = "";
    public string PrivacyLink { get; init; } = "";
    public string TermsLink { get; init; } = "";
    public string SupportAddress { get; init; } = "";

    public bool Analytics { get; init; }

    /// <summary>Where the cloud saved game is kept. A relative path starts at the data folder.</summary>
    public string CloudFolder { get; init; } = "";

    /// <summary>The FTP address of the editor's map folder. The password is never a setting.</summary>
    public string MapServer { get; init; } = "";

    public string MapUser { get; init; } = "";

    /// <summary>Why the data folder's overrides were ignored, or null when there was nothing wrong with them.</summary>
    [JsonIgnore]
    public SettingsFault? Fault { get; init; }

    /// <summary>
    /// The packaged settings with the data folder's overrides on top. Overrides that cannot be used are reported, kept as
    /// the <see cref="Fault"/> so that the window can say it too, and ignored as a whole; the file stays as it is, since its
    /// author will want to correct it.
    /// </summary>
    public static Settings Load(string resourceFolder, IDataFiles files, Action<string> report)
    {
        byte[] packaged = File.ReadAllBytes(Path.Combine(resourceFolder, FileName));
        try
        {
            var merged = ParseObject(packaged);
            if (files.Read(FileName) is { } overrides)
            {
                // Read alone first, so that a fault is found where the author can see it, and not in the merged text.
                JsonSerializer.Deserialize<Settings>(TextOf(overrides), HandWrittenFormat);
                Merge(merged, ParseObject(overrides));
            }

            return merged.Deserialize<Settings>(Format)!;
        }
        catch (Exception error) when (error is JsonException or IOException or InvalidOperationException)
        {
            var fault = Describe(error);
            report(fault.Text);
            return ParseObject(packaged).Deserialize<Settings>(Format)! with { Fault = fault };
        }
    }

    private static JsonObject ParseObject(byte[] bytes) =>
        JsonNode.Parse(TextOf(bytes), documentOptions: HandWritten) as JsonObject
        ?? throw new JsonException(MustBeObject);

    private static string TextOf(byte[] bytes)
    {
        // The reader honours the byte-order mark that some editors write.
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }

    /// <summary>Where the fault is, as a text editor counts lines and columns, and what it is.</summary>
    private static SettingsFault Describe(Exception error)
    {
        const string Ignored = $"{FileName} in the data folder is ignored: ";
        if (error is not JsonException { LineNumber: { } line, BytePositionInLine: { } column } json)
        {
            return new(Ignored + error.Message);
        }

        // The reader's message ends with the place in its own terms: lines from 0, and the bytes of the line that it had read
        // when it found the fault, which is about the column of the fault's last letter.
        int end = json.Message.IndexOf(" Path: ", StringComparison.Ordinal) is >= 0 and var path
            ? path
            : json.Message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        string reason = end >= 0 ? json.Message[..end] : json.Message;
        var names = NamesOn(json.Path ?? "");
        string said = InTheAuthorsWords(reason, names) is { } words
            ? words
            : names.Count == 0 ? reason : $"({string.Join('.', names)}) {reason}";
        return new($"{Ignored}line {line + 1}, near column {column}: {said}", (int)line + 1, (int)column);
    }

    /// <summary>
    /// The reader's faults of meaning speak of the program's own types; the author knows only the file. Faults of the JSON
    /// itself, such as a missing comma, are said well enough by the reader.
    /// </summary>
    private static string? InTheAuthorsWords(string reason, IReadOnlyList<string> names)
    {
        const string Converted = "The JSON value could not be converted to ";
        if (reason.StartsWith("The input does not contain any JSON tokens", StringComparison.Ordinal))
        {
            return $"it is empty; {MustBeObject}";
        }

        if (names.Count == 0)
        {
            return reason.StartsWith(Converted, StringComparison.Ordinal) ? MustBeObject : null;
        }

        // A name inside a table of ids, such as leaderboardIds.one.
        string member = string.Join('.', names), name = names[^1];
        string? table = names.Count > 1 ? string.Join('.', names.Take(names.Count - 1)) : null;
        return reason switch
        {
            _ when reason.StartsWith(Converted, StringComparison.Ordinal) => reason[Converted.Length..].TrimEnd('.') switch
            {
                "System.String" => $"{member} must be a text",
                "System.Boolean" => $"{member} must be true or false",
                "System.Int32" when table is not null => $"the names in {table} must be whole numbers, not \"{name}\"",
                var type when type.Contains("Dictionary", StringComparison.Ordinal) =>
                    $"{member} must be a JSON object from numbers to texts",
                _ => null,
            },
            _ when reason.Contains("doesn't allow setting null values", StringComparison.Ordinal) => $"{member} has no value",
            _ when reason.Contains("could not be mapped to any", StringComparison.Ordinal) => $"there is no setting {member}",
            _ when reason.StartsWith("Duplicate property", StringComparison.Ordinal) => $"{member} is given twice",
            _ => null,
        } is { } words ? words + "." : null;
    }

    /// <summary>
    /// The names on the reader's path to a fault, outermost first. It writes a name that holds a dot, a space or a bracket
    /// as ['1.5'], and the author knows the name only as written in the file.
    /// </summary>
    private static List<string> NamesOn(string path) =>
        [.. PathStep().Matches(path).Select(step => step.Groups["name"].Value)];

    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\['(?<name>.*?)'\]")]
    private static partial Regex PathStep();

    /// <param name="at">The names of the objects around, for the fault's text, as in "leaderboardIds.".</param>
    private static void Merge(JsonObject target, JsonObject overrides, string at = "")
    {
        foreach (var (key, value) in overrides)
        {
            if (target[key] is JsonObject inner && value is JsonObject innerOverrides)
            {
                Merge(inner, innerOverrides, $"{at}{key}.");
            }
            else
            {
                target[key] = value?.DeepClone() ?? throw new JsonException($"{at}{key} has no value.");
            }
        }
    }
}
