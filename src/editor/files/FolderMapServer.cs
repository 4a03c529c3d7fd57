using Quellin.Core;

namespace Quellin.Editor;

/// <summary>Maps in the data folder, for a designer without a server. They start as a copy of the packaged maps.</summary>
public sealed class FolderMapServer(IDataFiles files, Resources resources) : IMapServer
{
    public const string Folder = "maps";

    public string Location => $"{Folder}/ in the data folder";

    public IReadOnlyList<string> List() => Request(() => files.List(Folder));

    public byte[] Download(string name) => Request(() =>
    {
        // A folder or a missing file has no size; the reading then says what is wrong.
        if (files.SizeOf(PathOf(name)) is { } size)
        {
            MapFileSize.Check(name, size);
        }

        // A device says nothing of its size, and one such as /dev/zero never ends: no more is read than a map can hold.
        byte[] bytes;
        try
        {
            bytes = files.ReadStart(PathOf(name), MapFileSize.MostBytes + 1) ?? throw new IOException($"{name} is gone.");
        }
        catch (NotAFileException odd)
        {
            // The map is at fault, not the folder.
            throw new MapRefusedException($"{name} is {odd.What}, not a map file.");
        }

        // It may have grown since its size was taken.
        return bytes.Length > MapFileSize.MostBytes ? throw MapFileSize.Passed(name) : bytes;
    });

    public string Upload(string name, byte[] bytes) => Request(() =>
    {
        files.Write(PathOf(name), bytes);
        return $"written to {Location}";
    });

    private static string PathOf(string name) => $"{Folder}/{name}";

    private T Request<T>(Func<T> request)
    {
        try
        {
            if (!HasSummary())
            {
                CopyPackagedMaps();
            }

            return request();
        }
        catch (IOException error)
        {
            throw new EditorException($"The map folder cannot be used: {error.Message}", error);
        }
    }

    /// <summary>Whether the copy of the packaged maps is complete; what stands in the summary's place is named.</summary>
    private bool HasSummary()
    {
        try
        {
            return files.Read(PathOf(SummaryBuilder.FileName)) is not null;
        }
        catch (NotAFileException odd)
        {
            throw new IOException($"{SummaryBuilder.FileName} is {odd.What}, not a file.", odd);
        }
    }

    /// <summary>The summary comes last and marks the copy as complete. A map that is there already is never replaced.</summary>
    private void CopyPackagedMaps()
    {
        var present = files.List(Folder).ToHashSet();
        var ids = Enumerable.Range(1, SummaryBuilder.LastStage).Select(stage => $"{stage}")
            .Concat(Enumerable.Range(1, MapFile.HundredBallMaps).Select(MapFile.HundredBallId));
        foreach (string id in ids)
        {
            string name = id + NewMapTool.MapExtension;
            if (!present.Contains(name) && resources.Load<TextAsset>(MapFile.PathOf(id)) is { } map)
            {
                files.Write(PathOf(name), map.Bytes);
            }
        }

        files.Write(PathOf(SummaryBuilder.FileName), resources.Load<TextAsset>(StageSummary.ResourcePath)?.Bytes ?? []);
    }
}
