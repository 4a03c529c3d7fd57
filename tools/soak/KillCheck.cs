using Quellin.Core;
using Quellin.Lobby;
using Quellin.Tools.Headless;

namespace Quellin.Tools.Soak;

/// <summary>
/// Kills the real program in the middle of a save, again and again, on one data folder. A player keeps it saving by buying
/// bundle after bundle, so a whole save is one in which the carat that is gone matches the boosters that are there.
/// </summary>
internal sealed class KillCheck : IDisposable
{
    private const int Fortune = 100_000_000;

    /// <summary>A kill can come too late, when the write is over; it is checked too, but does not count.</summary>
    private const int MostMissesInARow = 50;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quellin-kills-");
    private readonly VirtualScreen _screen = new(600, 640);
    private readonly Random _dice;
    private readonly Vector2 _shopButton, _buyButton;
    private int _bought;

    private KillCheck(int seed)
    {
        _dice = new(seed);

        // With every star the record is as long as it gets. With no stage cleared, a stray click finds only locked ones.
        var device = Launch.With(Fortune).Having(account =>
        {
            for (int stage = 1; stage <= MapFile.StageCount; stage++)
            {
                account.SetMapStarData(new StageStar { stagename = stage, clearstar = 1 });
            }
        });
        using var rehearsal = device.InLobby();
        _shopButton = rehearsal.TapPoint("Button_Package")!.Value;
        _buyButton = rehearsal.TapAt(_shopButton).Run(1).TapPoint("Bundle_1/Button_buy")!.Value;
        File.WriteAllBytes(PathOf(Preferences.FileName), device.Files.Content[Preferences.FileName]);
    }

    public static int Run(int kills, int jobs)
    {
        var coverage = new Coverage();
        int failures = 0;
        Parallel.For(0, jobs, job =>
        {
            using var check = new KillCheck(seed: job);
            var (tally, failure) = check.Run((kills + job) / jobs);
            lock (coverage)
            {
                coverage.Add(tally);
                failures += failure is null ? 0 : 1;
                Console.WriteLine(failure ?? $"Folder {job + 1}: whole after every kill, with {check._bought} purchases saved.");
            }
        });
        Console.Write(coverage);
        return failures == 0 ? 0 : 1;
    }

    public void Dispose()
    {
        _screen.Dispose();
        _folder.Delete(recursive: true);
    }

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    private (Coverage Tally, string? Failure) Run(int kills)
    {
        var tally = new Coverage();
        try
        {
            for (int misses = 0; kills > 0;)
            {
                string? interrupted = LaunchAndKill();
                CheckSave();
                tally.Count("Kills", interrupted is null ? "outside a write" : $"while writing {interrupted}");
                (kills, misses) = interrupted is null ? (kills, misses + 1) : (kills - 1, 0);
                if (misses > MostMissesInARow)
                {
                    throw new DriverException("The kills do not fall among writes.");
                }
            }

            return (tally, null);
        }
        catch (DriverException fault)
        {
            return (tally, $"FAILED: {fault.Message}");
        }
    }

    /// <summary>Returns the file whose new content had not yet taken its place, if there is one.</summary>
    private string? LaunchAndKill()
    {
        var started = DateTime.UtcNow;
        using (var program = new RunningProgram(_screen, ["--data-dir", _folder.FullName]))
        {
            var shop = program.PixelOf(_shopButton, World.PortraitScreen);
            var buy = program.PixelOf(_buyButton, World.PortraitScreen);

            // The start-up's save and the first purchase pass. A save is two writes, and the kill falls on either.
            int writesToGo = _dice.Next(5, 11);
            using var watcher = new FileSystemWatcher(_folder.FullName, "preferences*") { EnableRaisingEvents = true };
            watcher.Created += (_, _) =>
            {
                if (--writesToGo == 0)
                {
                    program.Kill();
                }
            };
            program.WaitUntil(
                () =>
                {
                    _screen.Click(shop);
                    _screen.Click(buy, times: 5);
                    return writesToGo <= 0;
                },
                "the purchases to be saved");
        }

        var unfinished = _folder.GetFiles("preferences*.tmp").FirstOrDefault(file => file.LastWriteTimeUtc > started);
        return Path.GetFileNameWithoutExtension(unfinished?.Name);
    }

    private void CheckSave()
    {
        if (_folder.GetFiles("*.damaged-*") is [var damaged, ..])
        {
            throw new DriverException($"The program had to set {damaged.Name} aside.");
        }

        int bought = PurchasesIn(Preferences.FileName);
        if (Math.Min(bought, PurchasesIn(Preferences.BackupName)) <= _bought)
        {
            throw new DriverException($"The save has fallen back to {_bought} purchases or fewer.");
        }

        _bought = bought;
    }

    /// <summary>Starts the game on a copy of one file alone: having to fall back on the other would not be good enough.</summary>
    private int PurchasesIn(string file)
    {
        var device = new Launch();
        device.Files.Write(Preferences.FileName, File.ReadAllBytes(PathOf(file)));
        using var game = device.Started();
        var (found, bundle) = (game.Read(Purse.Of), Bundle.All[0]);
        int bought = found.ExtraBalls / bundle.ExtraBalls;
        return game.LogLines.Count == 0 && found.Stars == MapFile.StageCount && found.Carat == Fortune - bought * bundle.Price
            ? bought
            : throw new DriverException($"{file} is not whole. {string.Join(' ', game.LogLines)} It gives {found}.");
    }
}
