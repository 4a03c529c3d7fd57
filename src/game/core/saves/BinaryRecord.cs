using System.Buffers.Binary;
using System.Text;

namespace Quellin.Core;

/// <summary>
/// The bytes of the local save: the fields one after another, as little-endian 32-bit integers, one-byte booleans, texts (a
/// byte count and UTF-8) and the star list (a count and pairs of stage and stars).
/// </summary>
internal static class BinaryRecord
{
    private const int MaxBytes = 30000;
    private const int CountBytes = sizeof(int);
    private const int StarBytes = 2 * sizeof(int);

    private static IReadOnlyList<SaveField> Fields => SaveFields.InBinaryOrder;

    /// <exception cref="IOException">The record is larger than <see cref="MaxBytes"/>.</exception>
    public static byte[] Encode(SaveData data)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var field in Fields)
        {
            Write(writer, data[field.Key]);
        }

        return stream.Length <= MaxBytes
            ? stream.ToArray()
            : throw new IOException($"The record takes {stream.Length} bytes, more than {MaxBytes}.");
    }

    /// <summary>
    /// The fields as far as they can be read. Bytes that the game cannot have written are read in the one way that explains
    /// every byte, where there is one: a mark of no game before a whole record is damage to the mark, and a count or a
    /// length that leaves bytes over or runs past the end is damage to that number. Otherwise the fields before the damage
    /// are kept, and a record that is marked as no game ends after the mark.
    /// </summary>
    /// <param name="bytes">Any bytes.</param>
    /// <param name="damage">Why the bytes are not exactly one record, or null when they are.</param>
    public static SaveData Decode(byte[] bytes, out string? damage) => Decode(bytes, out damage, out _);

    /// <inheritdoc cref="Decode(byte[], out string?)"/>
    /// <param name="isCut">The damage ended the reading before the last field: the fields behind it keep their defaults.</param>
    public static SaveData Decode(byte[] bytes, out string? damage, out bool isCut) =>
        Decode(bytes, isCutShort: false, out damage, out isCut);

    /// <inheritdoc cref="Decode(byte[], out string?, out bool)"/>
    /// <param name="isCutShort">
    /// The bytes are known to stop short of the end of the record, as when the file that held them was cut inside them. A
    /// mark of no game before them is then damage to the mark: the game never writes more behind one.
    /// </param>
    public static SaveData Decode(byte[] bytes, bool isCutShort, out string? damage, out bool isCut) =>
        Decode(bytes, isCutShort, lostBytes: 0, out damage, out isCut, out _);

    /// <inheritdoc cref="Decode(byte[], bool, out string?, out bool)"/>
    /// <param name="lostBytes">
    /// How many bytes at the start are not known, as when the characters of their text were lost: they stand as zeros, and a
    /// field that reaches into them is not read. The mark of no game that they then make is damage to the mark where a whole
    /// record follows it, by the rule for any such mark.
    /// </param>
    /// <param name="unread">The fields that reach into the lost bytes, which keep their defaults.</param>
    public static SaveData Decode(
        byte[] bytes, bool isCutShort, int lostBytes, out string? damage, out bool isCut, out IReadOnlyList<string> unread)
    {
        var data = Read(bytes, isCutShort, out damage, out isCut);
        unread = lostBytes > 0 ? Overlapping(lostBytes) : [];
        foreach (string key in unread.Where(key => key != SaveFields.IsPlaying))
        {
            data.Forget(key);
        }

        if (unread.Count > 0)
        {
            string lost = lostBytes == 1 ? "first byte of the record was" : $"first {lostBytes} bytes of the record were";
            damage = $"The {lost} lost, and {string.Join(", ", unread)} could not be read. {damage}".TrimEnd();
        }

        return data;
    }

    /// <summary>The keys of the fields that begin before the end of the first bytes, in a record of the game's writing.</summary>
    private static IReadOnlyList<string> Overlapping(int bytes)
    {
        var keys = new List<string>();
        int position = 0;
        foreach (var field in Fields.TakeWhile(_ => position < bytes))
        {
            keys.Add(field.Key);

            // Behind a count that was lost, no place is known.
            position = field.Kind switch
            {
                SaveKind.Boolean => position + sizeof(bool),
                SaveKind.Integer => position + sizeof(int),
                _ => int.MaxValue,
            };
        }

        return keys;
    }

    private static SaveData Read(byte[] bytes, bool isCutShort, out string? damage, out bool isCut)
    {
        var data = new SaveData();
        var counts = new List<Place>();
        var stop = Read(bytes, new(0, 0), data, counts);
        isCut = false;
        if (stop.Position == bytes.Length && stop.Field == Fields.Count)
        {
            damage = null;
            return data;
        }

        // In bytes that are known to stop short, a count that fits what is left would explain the cut away as a changed number.
        if (Explain(bytes, data, isCutShort ? [] : counts) is { } explained)
        {
            damage = explained;
            return data;
        }

        string marked = "";
        if (isCutShort && !data.isPlaying && bytes.Length > 1)
        {
            stop = Read(bytes, new(1, 1), data);
            data[SaveFields.IsPlaying] = true;
            marked = "The record is marked as no game, and cut short. ";
        }

        isCut = stop.Field < Fields.Count;
        damage = marked + (isCut
            ? $"The record ends within {Fields[stop.Field].Key}."
            : $"{bytes.Length - stop.Position} bytes follow the end of the record.");
        return data;
    }

    /// <summary>
    /// Reads the record again in a way that explains every byte, where there is one: with the mark of no game taken for
    /// playing, or with another number in the place of the first count or length, in reading order, for which exactly one
    /// number reads to the last byte. Behind a wrong count the fields are misread, so a later count that fits as well
    /// explains nothing; a count for which two numbers fit would be a guess.
    /// </summary>
    /// <param name="counts">Where the counts and lengths that the first reading met stand.</param>
    /// <returns>The damage that the reading explains, or null when there is no such reading.</returns>
    private static string? Explain(byte[] bytes, SaveData data, List<Place> counts)
    {
        // One changed number cannot make more bytes than the game writes.
        if (bytes.Length > MaxBytes)
        {
            return null;
        }

        if (!data.isPlaying)
        {
            if (bytes.Length <= 1 || !ReadsToTheEnd(bytes, new(1, 1)))
            {
                return null;
            }

            Read(bytes, new(1, 1), data);
            data[SaveFields.IsPlaying] = true;
            return "The record is marked as no game, but a whole record follows the mark.";
        }

        foreach (var place in counts)
        {
            int room = bytes.Length - place.Position - CountBytes;
            var fitting = Enumerable.Range(0, 1 + (Fields[place.Field].Kind == SaveKind.Stars ? room / StarBytes : room))
                .Where(count => ReadsToTheEnd(bytes, place, count))
                .Take(2)
                .ToList();
            if (fitting is [int count])
            {
                int stored = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(place.Position));
                Read(bytes, place, data, count: count);
                string key = Fields[place.Field].Key;
                return $"The record holds {stored} as the count of {key}, and only {count} fits the rest of it.";
            }

            if (fitting.Count > 1)
            {
                return null;
            }
        }

        return null;
    }

    private static bool ReadsToTheEnd(byte[] bytes, Place from, int? count = null) =>
        Read(bytes, from, data: null, count: count) == new Place(Fields.Count, bytes.Length);

    /// <summary>
    /// Reads fields, from the one at a place on, as far as they go; a record that is marked as no game ends after the mark.
    /// </summary>
    /// <param name="data">Takes the fields; without it the reading only finds where it ends.</param>
    /// <param name="counts">Takes the place of each count and length that the reading meets.</param>
    /// <param name="count">Stands for the count or length that the first field holds.</param>
    /// <returns>The field that runs past the end and where it begins, or the number of fields and where they end.</returns>
    private static Place Read(byte[] bytes, Place from, SaveData? data, List<Place>? counts = null, int? count = null)
    {
        var span = bytes.AsSpan();
        int position = from.Position;
        for (int field = from.Field; field < Fields.Count; field++)
        {
            var (key, kind) = (Fields[field].Key, Fields[field].Kind);
            int width = kind switch
            {
                SaveKind.Boolean => sizeof(bool),
                SaveKind.Integer => sizeof(int),
                _ => CountBytes,
            };
            if (width > span.Length - position)
            {
                return new(field, position);
            }

            if (kind is SaveKind.Text or SaveKind.Stars)
            {
                counts?.Add(new(field, position));
                int stored = count ?? BinaryPrimitives.ReadInt32LittleEndian(span[position..]);
                count = null;

                // In a damaged record the count can be any number: it is checked before anything is allocated for it.
                long length = kind == SaveKind.Text ? stored : (long)Math.Max(0, stored) * StarBytes;
                if (length < 0 || length > span.Length - position - CountBytes)
                {
                    return new(field, position);
                }

                var content = span.Slice(position + CountBytes, (int)length);
                if (data is not null)
                {
                    data[key] = kind == SaveKind.Text ? Encoding.UTF8.GetString(content) : ReadStars(content);
                }

                width += (int)length;
            }
            else if (data is not null)
            {
                data[key] = kind == SaveKind.Boolean
                    ? span[position] != 0
                    : BinaryPrimitives.ReadInt32LittleEndian(span[position..]);
            }

            if (key == SaveFields.IsPlaying && span[position] == 0)
            {
                return new(Fields.Count, position + width);
            }

            position += width;
        }

        return new(Fields.Count, position);
    }

    private static StageStar[] ReadStars(ReadOnlySpan<byte> pairs)
    {
        var stars = new StageStar[pairs.Length / StarBytes];
        for (int i = 0; i < stars.Length; i++)
        {
            var pair = pairs[(i * StarBytes)..];
            stars[i] = new StageStar
            {
                stagename = BinaryPrimitives.ReadInt32LittleEndian(pair),
                clearstar = BinaryPrimitives.ReadInt32LittleEndian(pair[sizeof(int)..]),
            };
        }

        return stars;
    }

    private static void Write(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case bool flag:
                writer.Write(flag);
                break;
            case int number:
                writer.Write(number);
                break;
            case string text:
                writer.Write(Encoding.UTF8.GetByteCount(text));
                writer.Write(Encoding.UTF8.GetBytes(text));
                break;
            case StageStar[] stars:
                writer.Write(stars.Length);
                foreach (var star in stars)
                {
                    writer.Write(star.stagename);
                    writer.Write(star.clearstar);
                }

                break;
        }
    }

    /// <summary>Where a field begins: its index in the binary order and its first byte.</summary>
    private readonly record struct Place(int Field, int Position);
}
