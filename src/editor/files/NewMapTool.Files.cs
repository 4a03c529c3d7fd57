using System.Text;
using Quellin.Core;

namespace Quellin.Editor;

// Saving, loading and the stage summary.
public sealed partial class NewMapTool
{
    public const string MapExtension = ".txt";

    /// <summary>The runs of missing and of refused stages that the mode text names; the log names them all.</summary>
    private const int ShownRuns = 10;

    /// <summary>Where maps are saved and loaded. A tool that only generates needs none.</summary>
    public IMapServer? MapServer { get; init; }

    /// <summary>
    /// Why the settings in the data folder were ignored, or null. A map server that they name is then not used, which the
    /// bar keeps saying, so that nobody saves into the data folder while thinking that the maps go to the server.
    /// </summary>
    public string? SettingsFault { get; init; }

    /// <summary>Dates the uploads in the log: the world's clock, never the machine's, so that a test can set it.</summary>
    public TimeProvider? Clock { get; init; }

    private IMapServer Server => MapServer ?? throw new InvalidOperationException("The editor was made without a map server.");

    /// <summary>The grid as the text of a map file.</summary>
    public string ToMapText() => MapText.Write(savecurrentblock());

    /// <summary>Saves the grid under the current map id.</summary>
    public void createfile()
    {
        Upload(FileOf(fileName), ToMapText());
        m_tempsavemap.ClearData();
        SelectedLabel = "Save";
    }

    /// <summary>Loads a map into the grid. When there is no such map, says so and returns false.</summary>
    public bool LoadMap_New(string fileName_)
    {
        Log($"fileName_ = {fileName_}");
        string name = FileOf(fileName_);
        if (!Server.List().Contains(name))
        {
            ShowFailure($"There is no map {fileName_} yet.");
            return false;
        }

        CreateNewMap_New(ReadMap(Download(name)));
        m_tempsavemap.ClearData();
        return true;
    }

    /// <summary>
    /// Counts every stage on the server and uploads the summary. The grid is emptied on the way. A map that Load refuses, or
    /// that cannot be had for what stands in its place, is left out and named.
    /// </summary>
    public void CreateStageData()
    {
        var listed = Server.List().ToHashSet();
        var m_stagescoredata = new List<MapXML_Score_Schema>();
        var refused = new List<int>();
        for (int stage = 1; stage <= SummaryBuilder.LastStage; stage++)
        {
            fileName = $"{stage}";
            if (!listed.Contains(FileOf(fileName)))
            {
                continue;
            }

            if (LoadData_Temp(stage) is { } row)
            {
                m_stagescoredata.Add(row);
            }
            else
            {
                refused.Add(stage);
            }
        }

        Upload(SummaryBuilder.FileName, SummaryBuilder.Write(m_stagescoredata));
        var counted = m_stagescoredata.Select(row => row.Stage).ToList();
        SelectedLabel = $"ScoreSave: {SummaryBuilder.Coverage(counted, refused, ShownRuns)}";
        Failed = counted.Count < SummaryBuilder.LastStage;
        Log($"ScoreSave: {SummaryBuilder.Coverage(counted, refused)}");
    }

    internal void Load()
    {
        if (LoadMap_New(fileName))
        {
            SelectedLabel = "Load";
        }
    }

    /// <summary>Goes to the previous or next stage, whether it exists or not, so that a new one can be started.</summary>
    internal void StepMap(int step)
    {
        if (StepTarget(step) is not { } next)
        {
            return;
        }

        LoadMap_New(next);
        fileName = next;
    }

    /// <summary>What a step waits for; nothing when it goes nowhere.</summary>
    internal string? StepWaiting(int step) => StepTarget(step) is { } next ? $"Loading map {next}…" : null;

    private string? StepTarget(int step) =>
        TryStageNumber(out int stage) && (step < 0 ? stage > 1 : stage <= SummaryBuilder.LastStage) ? $"{stage + step}" : null;

    /// <summary>The id becomes part of a path and of a server command, so only harmless characters pass.</summary>
    private static string FileOf(string id) => id != "" && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
        ? id + MapExtension
        : throw new EditorException("A map id is made of letters, digits, _ and -.");

    /// <summary>The row of a stage, or null when its map cannot be read.</summary>
    private MapXML_Score_Schema? LoadData_Temp(int stage)
    {
        string? map = DownloadUnlessRefused(stage);
        MapXML_Score_Schema? row = map is not null && IsReadable(stage, map) ? SummaryBuilder.Count(stage, map) : null;
        if (row is { } counted)
        {
            Log($"SetScoreData = {counted.Total} . {counted.Blank}, {counted.LineCount}");
        }

        ClearMap();
        return row;
    }

    /// <summary>The stage's map, or null when it is refused unread; another failure of the server ends the summary.</summary>
    private string? DownloadUnlessRefused(int stage)
    {
        try
        {
            return Download(FileOf(fileName));
        }
        catch (MapRefusedException refused)
        {
            LeaveOut(stage, refused);
            return null;
        }
    }

    private bool IsReadable(int stage, string map)
    {
        try
        {
            ReadMap(map);
            return true;
        }
        catch (EditorException refused)
        {
            LeaveOut(stage, refused);
            return false;
        }
    }

    private void LeaveOut(int stage, EditorException refused) =>
        Log($"Stage {stage} is left out of {SummaryBuilder.FileName}: {refused.Message}");

    private string Download(string name) => Encoding.UTF8.GetString(Server.Download(name)).TrimStart('\uFEFF');

    private void Upload(string name, string text)
    {
        try
        {
            string status = Server.Upload(name, Encoding.UTF8.GetBytes(text));
            // In the form of the log's own times, whatever the system's language.
            Log($"{name}, {Clock?.GetLocalNow():s}, Upload : {status}");
        }
        catch (EditorException failure)
        {
            Log($"createfile5 {failure.StackTrace}");
            Log($"{failure.StackTrace}");
            throw new EditorException($"{name} was not saved. {failure.Message}", failure);
        }
    }
}
