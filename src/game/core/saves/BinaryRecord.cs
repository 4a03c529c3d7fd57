using System.Text;

namespace Quellin.Core;

/// <summary>
/// The bytes of the local save: the fields one after another, as little-endian 32-bit integers, one-byte booleans, texts (a
/// byte count and UTF-8) and the star list (a count and pairs of stage and stars).
/// </summary>
internal static class BinaryRecord
{
    private const int MaxBytes = 30000;
    private const int StarBytes = 2 * sizeof(int);

    /// <exception cref="IOException">The record is larger than <see cref="MaxBytes"/>.</exception>
    public static byte[] Encode(SaveData data)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var field in SaveFields.InBinaryOrder)
        {
            Write(writer, data[field.Key]);
        }

        return stream.Length <= MaxBytes
            ? stream.ToArray()
            : throw new IOException($"The record takes {stream.Length} bytes, more than {MaxBytes}.");
    }

    /// <summary>The fields as far as they can be read; a record that is not marked as playing ends after that mark.</summary>
    /// <param name="bytes">Any bytes.</param>
    /// <param name="damage">Why the bytes are not exactly one record, or null when they are.</param>
    public static SaveData Decode(byte[] bytes, out string? damage)
    {
        var data = new SaveData();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        foreach (var field in SaveFields.InBinaryOrder)
        {
            try
            {
                data[field.Key] = Read(reader, field.Kind);
            }
            catch (EndOfStreamException)
            {
                damage = $"The record ends within {field.Key}.";
                return data;
            }

            if (!data.isPlaying)
            {
                break;
            }
        }

        damage = Remaining(reader) > 0 ? $"{Remaining(reader)} bytes follow the end of the record." : null;
        return data;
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

    private static object Read(BinaryReader reader, SaveKind kind) => kind switch
    {
        SaveKind.Boolean => reader.ReadBoolean(),
        SaveKind.Integer => reader.ReadInt32(),
        SaveKind.Text => ReadText(reader),
        _ => ReadStars(reader),
    };

    private static string ReadText(BinaryReader reader)
    {
        int length = reader.ReadInt32();
        return length >= 0 && length <= Remaining(reader)
            ? Encoding.UTF8.GetString(reader.ReadBytes(length))
            : throw new EndOfStreamException();
    }

    private static StageStar[] ReadStars(BinaryReader reader)
    {
        // The count is checked before anything is allocated for it: in a damaged record it can be any number.
        int count = Math.Max(0, reader.ReadInt32());
        if (count > Remaining(reader) / StarBytes)
        {
            throw new EndOfStreamException();
        }

        var stars = new StageStar[count];
        for (int i = 0; i < count; i++)
        {
            stars[i] = new StageStar { stagename = reader.ReadInt32(), clearstar = reader.ReadInt32() };
        }

        return stars;
    }

    private static long Remaining(BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;
}
