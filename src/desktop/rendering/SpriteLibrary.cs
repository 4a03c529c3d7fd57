using System.Xml;
using nietras.SeparatedValues;

namespace Quellin.Desktop;

/// <summary>
/// The packaged sprites by their bare names. A file "stem.svg" is one sprite; with "stem.csv" beside it, it is a family
/// with one sprite for each row, whose columns fill the source's {{column}} placeholders.
/// </summary>
internal sealed class SpriteLibrary
{
    private const string Rehearsal = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2">
          <radialGradient id="g"><stop stop-color="#fff"/><stop offset="1" stop-opacity="0"/></radialGradient>
          <circle r="1" fill="url(#g)"/><path d="M0 0L2 2" stroke="#fff"/>
        </svg>
        """;

    // The SVG parser keeps static state, so the warming thread and the drawing thread take turns.
    private static readonly Lock Parser = new();

    private readonly Lazy<Dictionary<string, Lazy<SpriteArt>>> _sprites;

    public SpriteLibrary(string folder) => _sprites = new(() => Scan(folder));

    public static SpriteLibrary Packaged() => new(Path.Combine(Resources.PackagedFolder, "Sprites"));

    public IEnumerable<string> Names => _sprites.Value.Keys;

    /// <summary>The sprite, or null if there is none of that name.</summary>
    /// <exception cref="InvalidDataException">Its source is not a usable SVG.</exception>
    public SpriteArt? Find(string name) => _sprites.Value.GetValueOrDefault(name)?.Value;

    /// <summary>Parses every source in the background, so that a sprite's first use costs no more than painting it.</summary>
    public void Warm()
    {
        // The parser's first picture takes longer than listing the sources, so it does not wait for the list.
        Task.Run(() => Parse(Rehearsal));
        Task.Run(ParseAll);
    }

    private void ParseAll()
    {
        foreach (var name in Names)
        {
            try
            {
                Find(name);
            }
            catch (InvalidDataException)
            {
                // Reported by whoever asks for the sprite.
            }

            // The lock is not fair: leave a gap for a frame that is waiting for it.
            Thread.Sleep(1);
        }
    }

    private static Dictionary<string, Lazy<SpriteArt>> Scan(string folder)
    {
        var sprites = new Dictionary<string, Lazy<SpriteArt>>();
        var sources = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [];
        foreach (var source in sources.Order(StringComparer.Ordinal))
        {
            foreach (var row in Members(source))
            {
                sprites.TryAdd(row["name"], new(() => Parse(source, row)));
            }
        }

        return sprites;
    }

    private static List<Dictionary<string, string>> Members(string source)
    {
        var table = Path.ChangeExtension(source, ".csv");
        if (!File.Exists(table))
        {
            return [new() { ["name"] = Path.GetFileNameWithoutExtension(source) }];
        }

        using var reader = Sep.New(',').Reader(options => options with { Unescape = true }).FromFile(table);
        var members = new List<Dictionary<string, string>>();
        foreach (var row in reader)
        {
            var values = new Dictionary<string, string>();
            foreach (var column in reader.Header.ColNames)
            {
                values[column] = row[column].ToString();
            }

            members.Add(values);
        }

        return members;
    }

    private static SpriteArt Parse(string svg)
    {
        lock (Parser)
        {
            return SpriteArt.FromSvg(svg);
        }
    }

    private static SpriteArt Parse(string source, Dictionary<string, string> row)
    {
        try
        {
            var svg = row.Aggregate(File.ReadAllText(source), (text, cell) => text.Replace("{{" + cell.Key + "}}", cell.Value));
            return Parse(svg);
        }
        catch (Exception error) when (error is XmlException or FormatException or IOException)
        {
            throw new InvalidDataException($"{Path.GetFileName(source)}: {error.Message}", error);
        }
    }
}
