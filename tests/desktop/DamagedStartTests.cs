using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using Quellin.Core;
using Quellin.Desktop;
using Quellin.Tools.Headless;
using Quellin.UI;

namespace Quellin.Tests.Desktop;

/// <summary>
/// The real program on a data folder whose two copies of the preferences are both damaged in the same byte of the record,
/// so that neither parses and what can be read of them is all that is left of the player.
/// </summary>
public sealed class DamagedStartTests : IDisposable
{
    private const string NoticeLabel = "Notices/Notice/Label";
    private const int Stage = 312, Carat = 2345;

    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <param name="isCut">
    /// Both copies end inside the record, whose mark reads as no game: only a start that knows the record to be cut short
    /// takes the mark for damage.
    /// </param>
    /// <param name="isZeroed">Both copies have zeros over the record's key and its first characters, and are whole besides.</param>
    [WindowTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AKillAtAnyStepOfTheRecoveryLosesNothingAndTheNextStartStillTellsOfTheDamage(bool isCut, bool isZeroed)
    {
        var damaged = isZeroed ? ZeroedPair() : isCut ? CutPairMarkedAsNoGame() : DamagedPair();
        string expected = WhatStartsFind(damaged);
        string player = expected[(expected.IndexOf(" with ", StringComparison.Ordinal) + 6)..expected.IndexOf(", then", StringComparison.Ordinal)];
        Assert.Equal($"'{Notice(isCut ? SaveNotices.PartlyKeptKey : SaveNotices.KeptKey)}' with {player}, then '' with {player}", expected);
        Assert.StartsWith($"stage {Stage}, {Carat} carat, {(isCut ? "" : "624 stars, 6 skins")}", player);

        // Once the notice has been on screen, the next start has nothing more to tell.
        string afterTelling = $"'' with {player}, then '' with {player}";

        using var screen = new VirtualScreen();
        var outcomes = new ConcurrentDictionary<int, (bool IsTold, string Found)?>();
        const int Together = 4;
        for (int first = 1; !outcomes.Values.Contains(null); first += Together)
        {
            Parallel.For(first, first + Together, change => outcomes[change] = KillBefore(change, screen, damaged));
        }

        int through = outcomes.Where(outcome => outcome.Value is null).Min(outcome => outcome.Key);
        var lost = outcomes.Where(outcome => outcome.Key < through && outcome.Value is var (isTold, found)
                && found != (isTold ? afterTelling : expected))
            .Select(outcome => $"Killed before change {outcome.Key}: {outcome.Value}");
        Assert.Empty(lost);

        // Copies of both files, the values, the notice that is owed and its telling: none of it went unkilled.
        Assert.InRange(through, 12, 200);
        Assert.Contains(outcomes.Values, outcome => outcome is (false, _));
        Assert.Contains(outcomes.Values, outcome => outcome is (true, _));
    }

    [SmallDiskFact]
    public void AStartOnAFullDiskChangesNeitherFileAndTheStartAfterItKeepsThePlayer()
    {
        var damaged = DamagedPair();
        string expected = WhatStartsFind(damaged);
        using var disk = new SmallDisk(_scratch["disk"], kilobytes: 256);
        Fill(disk.Location, damaged);

        // The log leads off the full disk, so that it can tell how far the game has come.
        File.CreateSymbolicLink(Path.Combine(disk.Location, "quellin.log"), _scratch["quellin.log"]);
        disk.Fill("filler");

        using var screen = new VirtualScreen();
        using (var program = new RunningProgram(screen, ["--data-dir", disk.Location]))
        {
            program.WaitForLog(disk.Location, "SaveDataManager.Save Exception");

            // Long enough for both notices to have been on screen, with nothing to note it in.
            Thread.Sleep(TimeSpan.FromSeconds(6));
            Assert.True(program.IsRunning);
        }

        Assert.Equal(damaged, Read(disk.Location));
        File.Delete(Path.Combine(disk.Location, "filler"));
        Assert.Equal(expected, WhatStartsFind(Read(disk.Location)));
    }

    /// <summary>Kills the program just before a change to its data folder, and sees what the next starts find.</summary>
    /// <returns>Whether the notice had been told; null when the program came through the recovery before the change.</returns>
    private (bool IsTold, string Found)? KillBefore(int change, VirtualScreen screen, Dictionary<string, byte[]> damaged)
    {
        string folder = _scratch[$"kill-{change}"];
        Fill(folder, damaged);
        var dying = new Dictionary<string, string> { [DataFolder.DieAtChangeVariable] = $"{change}" };
        using (var program = new RunningProgram(screen, ["--data-dir", folder], variables: dying))
        {
            program.WaitUntil(() => !program.IsRunning || (IsTold(folder, Preferences.FileName) && IsTold(folder, Preferences.BackupName)));
            if (program.IsRunning)
            {
                return null;
            }
        }

        return (IsTold(folder, Preferences.FileName), WhatStartsFind(Read(folder)));
    }

    /// <summary>Two starts from the files, as the game would make them after the kill: what each tells, and the player.</summary>
    private static string WhatStartsFind(Dictionary<string, byte[]> files)
    {
        var device = new Launch();
        foreach (var (name, bytes) in files)
        {
            device.Files.Content[name] = bytes;
        }

        return $"{Start(device)}, then {Start(device)}";
    }

    private static string Start(Launch device)
    {
        using var game = device.Empty();
        string told = "";
        game.Stepped += () => told = told == "" && game.Shows(NoticeLabel) ? game.TextOf(NoticeLabel) : told;
        game.World.Scenes.Load(SceneName.Start);
        game.Step().RunUntil(() => game.World.Scenes.Current != SceneName.Start, 10).Run(1);
        game.RunUntil(() => !game.Shows(NoticeLabel), 10).Run(1);
        return $"'{told}' with " + game.Read(account =>
            $"stage {account.Last_ClearStageNum}, {account.MyJewel} carat, {account.AllStarCount} stars, "
            + $"{account.m_shop_millile.Count} skins, best {account._100BallBestScore}");
    }

    private static string Notice(string key)
    {
        using var game = new Launch().Empty();
        return string.Format(game.World.Localization.Get(key), $"{Stage}", "2,345");
    }

    /// <summary>The pair of a rich player, with one byte of the record's text made a byte that UTF-8 never holds in both.</summary>
    private static Dictionary<string, byte[]> DamagedPair()
    {
        byte[] main = RichPlayer();
        int record = Encoding.UTF8.GetString(main).IndexOf("\"SaveData\": \"", StringComparison.Ordinal) + 14;
        main[record + 2000] = 0xFF;
        return new() { [Preferences.FileName] = main, [Preferences.BackupName] = [.. main] };
    }

    /// <summary>The pair of a rich player with 16 zero bytes from the first letter of the record's key in both.</summary>
    private static Dictionary<string, byte[]> ZeroedPair()
    {
        byte[] main = RichPlayer();
        int key = Encoding.UTF8.GetString(main).IndexOf("\"SaveData\": \"", StringComparison.Ordinal) + 1;
        Array.Clear(main, key, 16);
        return new() { [Preferences.FileName] = main, [Preferences.BackupName] = [.. main] };
    }

    /// <summary>The whole preferences file of a rich player.</summary>
    private static byte[] RichPlayer()
    {
        var device = Launch.With(Carat, Stage).Having(account =>
        {
            for (int stage = 1; stage <= Stage; stage++)
            {
                account.SetMapStarData(new StageStar { stagename = stage, clearstar = 1 + (stage % 3) });
            }

            account.m_shop_millile.UnionWith([1, 2, 11, 21, 31]);
            (account._100BallBestScore, account.IsOnPrivacy) = (70_000, 1);
        });
        return device.Files.Content[Preferences.FileName];
    }

    /// <summary>
    /// The same pair with the record's mark of a game in progress made 0 and both files ended in the middle of the record,
    /// past the stage and the carat.
    /// </summary>
    private static Dictionary<string, byte[]> CutPairMarkedAsNoGame()
    {
        string main = Encoding.UTF8.GetString(DamagedPair()[Preferences.FileName]);
        int start = main.IndexOf("\"SaveData\": \"", StringComparison.Ordinal) + 13;
        byte[] record = Convert.FromBase64String(main.Substring(start, 400));
        record[0] = 0;
        byte[] cut = Encoding.UTF8.GetBytes(main[..start] + Convert.ToBase64String(record));
        return new() { [Preferences.FileName] = cut, [Preferences.BackupName] = [.. cut] };
    }

    private static void Fill(string folder, Dictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
    }

    private static Dictionary<string, byte[]> Read(string folder) => new DirectoryInfo(folder).GetFiles()
        .Where(file => file.Name.StartsWith("preferences", StringComparison.Ordinal))
        .ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));

    /// <summary>The file reads whole, with a record, and owes no notice any more.</summary>
    private static bool IsTold(string folder, string name)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(folder, name));
            return Utf8.IsValid(bytes) && JsonNode.Parse(bytes) is JsonObject values && values.ContainsKey(SaveDataUtility.Key)
                && !values.ContainsKey(SaveDataUtility.DamageKey) && !values.ContainsKey(Preferences.RescueKey);
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return false;
        }
    }
}
