/*
 * Tests how the map tool loads, saves and summarises maps over FTP, FTPS and a plain folder, above
 * all when something goes wrong. A Desk plays command strings on the tool, and the tests compare
 * its map, label and log with the files in the server's folder. Faults are set up on the loopback
 * server or in its folder before the command runs: a request that gets no answer, a false file
 * size, a folder in a map's place. Tests that need TLS, or refusals worded by another server, use
 * a Python server instead.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quellin.Desktop;
using Quellin.Editor;
using Quellin.Tests.Desktop;
using static Quellin.Tests.Editor.LoopbackFtpServer;

namespace Quellin.Tests.Editor;

public sealed class FtpMapServerTests : IDisposable
{
    /// <summary>
    /// Nine cells and a line end come to exactly 20 bytes, which the size arithmetic below relies
    /// on.
    /// </summary>
    private const string MapLine = "1,1,1,1,1,1,1,1,1,\r\n";

    /// <summary>
    /// Long enough that a slow machine does not run into it; the tests that provoke a silence set a
    /// short limit of their own.
    /// </summary>
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(30);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the files,
    /// faults or connection count of another.
    /// </summary>
    private readonly LoopbackFtpServer _ftp = new();

    public void Dispose() => _ftp.Dispose();

    [Fact]
    public void MapsAndTheSummaryTravelOverOneConnectionThatIsMadeAgainWhenLost()
    {
        using var server = new FtpMapServer(_ftp.Address, User, Password, Patient);
        var desk = new Desk(server: server).Id("7");
        Assert.Contains("no map 7", desk.Do("BtnLoad").Tool.SelectedLabel);

        string map = desk.Do("Btn_Brick0 1,1 20,1 BtnSave Erase 20,1 BtnSave").Map;
        Assert.Equal(map, File.ReadAllText(Path.Combine(_ftp.Maps, "7.txt")));
        // 226 is the FTP reply that closes a completed transfer.
        Assert.Contains(desk.Log, line => line.StartsWith("7.txt, ") && line.Contains(", Upload : 226"));
        desk.Do("XMLCreate_Score");
        Assert.Equal("7,9,8,1\r\n", File.ReadAllText(Path.Combine(_ftp.Maps, "Score.txt")));
        Assert.Equal(1, _ftp.Connections);

        // The next load finds its connection gone and must make a new one without an error: going
        // right from map 6 loads map 7, and the count rises from 1 to 2.
        _ftp.HangUp();
        Assert.Equal(map, desk.Id("6").Do("Btn_Right").Map);
        Assert.Equal(2, _ftp.Connections);
    }

    [Theory]
    [InlineData("NLST", "XMLCreate_Score")]
    [InlineData("RETR", "BtnLoad")]
    [InlineData("STOR", "BtnSave")]
    public void AServerThatGoesSilentAfterTheLoginIsReportedAndNothingIsLost(string request, string command)
    {
        string summary = Path.Combine(_ftp.Maps, "Score.txt");
        File.WriteAllText(summary, "7,9,8,1");
        // The stored map is unpainted while the desk below holds a brick, so a load that got
        // through would change the desk's map and be noticed.
        File.WriteAllText(Path.Combine(_ftp.Maps, "7.txt"), new Desk().Map);
        _ftp.SilentOn = request;
        using var server = new FtpMapServer(_ftp.Address, User, Password, TimeSpan.FromSeconds(1));

        var desk = new Desk(server: server).Id("7").Do("Btn_Brick0 1,1");
        // C# evaluates arguments from left to right, so the first desk.Map is read before the
        // command runs.
        Assert.Equal(desk.Map, desk.Do(command).Map);
        Assert.Contains("does not answer", desk.Tool.SelectedLabel);
        Assert.Equal("7,9,8,1", File.ReadAllText(summary));
    }

    [Theory]
    [InlineData("BtnLoad")]
    [InlineData("XMLCreate_Score")]
    public void ADownloadThatEndsEarlyIsNeitherReadNorTakenForSilence(string command)
    {
        File.WriteAllText(Path.Combine(_ftp.Maps, "Score.txt"), "7,9,8,1");
        File.WriteAllText(Path.Combine(_ftp.Maps, "7.txt"), new Desk().Do("Btn_Brick0 1,1").Map);
        // As when a server closes the transfer before its end.
        _ftp.ShownSize = size => 2 * size;
        using var server = new FtpMapServer(_ftp.Address, User, Password, Patient);

        var desk = new Desk(server: server).Id("7").Do("Btn_Brick0 2,2");
        Assert.Equal(desk.Map, desk.Do(command).Map);
        // The file has 336 bytes and the server claims twice as many, 672. The label must speak of
        // a broken transfer, not of a server that does not answer.
        Assert.Contains("The download of 7.txt broke off: 336 of its 672 bytes came.", desk.Tool.SelectedLabel);
        Assert.Equal("7,9,8,1", File.ReadAllText(Path.Combine(_ftp.Maps, "Score.txt")));
    }

    [Theory]
    [InlineData("login", "refused the login")]
    [InlineData("folder", "answered 550")]
    [InlineData("transfer", "7.txt was not saved")]
    [InlineData("closed port", "cannot be reached")]
    [InlineData("silence", "does not answer")]
    [InlineData("address", "must be an address")]
    public void AFailedSaveSaysWhyAndKeepsTheUndo(string fault, string reason)
    {
        // A socket that is bound but not listening keeps its port taken and refuses connections,
        // which gives the closed port. Once it listens, the system accepts the connection but
        // nobody ever replies, which gives the silence.
        using var stranger = new Socket(SocketType.Stream, ProtocolType.Tcp);
        stranger.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (fault == "silence")
        {
            stranger.Listen();
        }

        // A folder in the file's place makes the server refuse the transfer.
        Directory.CreateDirectory(Path.Combine(_ftp.Maps, "7.txt"));
        // The login and transfer cases keep the working address: their faults lie in the password
        // and in the folder that stands at 7.txt.
        string address = fault switch
        {
            "closed port" or "silence" => $"ftp://127.0.0.1:{((IPEndPoint)stranger.LocalEndPoint!).Port}/",
            "folder" => _ftp.Address + "missing/",
            "address" => "maps.example.org",
            _ => _ftp.Address,
        };
        // The wrong password still contains the right one, so the log check below covers the
        // refused login too.
        string password = fault == "login" ? Password + "?" : Password;
        using var server = new FtpMapServer(address, User, password, fault == "silence" ? TimeSpan.FromSeconds(0.3) : Patient);

        var desk = new Desk(server: server).Id("7").Do("Btn_Brick0 1,1 1,2 BtnSave");
        Assert.Contains(reason, desk.Tool.SelectedLabel);
        Assert.Contains(desk.Log, line => line.StartsWith("createfile5 "));
        Assert.DoesNotContain(desk.Log, line => line.Contains(Password));
        // Undo must still have the painted bricks to take back after the failed save, or the label
        // would differ.
        Assert.Equal("Undo", desk.Do("BtnUndo").Tool.SelectedLabel);
    }

    [Theory]
    [InlineData("folder", "7.txt is 20 MB, larger than any map (at most 64 KB): it is not read.")]
    [InlineData("folder, through a link", "7.txt is 20 MB, larger than any map (at most 64 KB): it is not read.")]
    [InlineData("FTP", "7.txt is 20 MB, larger than any map (at most 64 KB): it is not read.")]
    [InlineData("FTP that understates sizes", "7.txt is larger than any map (at most 64 KB): it is not read.")]
    public void AFileLargerThanAnyMapIsRefusedUnread(string server, string refusal)
    {
        // 20 << 20 is 20,971,520 bytes, which makes 1,048,576 lines of 20 with no remainder.
        string twentyMegabytes = string.Concat(Enumerable.Repeat(MapLine, (20 << 20) / MapLine.Length));
        string root = Path.GetDirectoryName(_ftp.Maps)!, map = Path.Combine(_ftp.Maps, "7.txt");
        if (server == "folder, through a link")
        {
            File.WriteAllText(Path.Combine(root, "elsewhere.txt"), twentyMegabytes);
            File.CreateSymbolicLink(map, Path.Combine(root, "elsewhere.txt"));
        }
        else
        {
            File.WriteAllText(map, twentyMegabytes);
        }

        // With a summary there, the folder is not filled from the packaged maps first.
        File.WriteAllText(Path.Combine(_ftp.Maps, "Score.txt"), "");
        // The last case claims 20 bytes for the file, so the announced size gives no ground to
        // refuse it and the limit must be kept while data arrives. That is why its message names
        // no size.
        _ftp.ShownSize = server == "FTP that understates sizes" ? _ => MapLine.Length : null;
        using var folder = DataFolder.Open(root);
        using var ftp = new FtpMapServer(_ftp.Address, User, Password, Patient);
        IMapServer maps = server.StartsWith("folder") ? new FolderMapServer(folder, new Resources("nowhere")) : ftp;
        var desk = new Desk(server: maps).Id("7");
        string drawn = desk.Do("Btn_Brick0 1,1").Map;

        // The counter covers this thread alone. The load may allocate 1 MB at most, which reading
        // the 20 MB file whole would far exceed.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        desk.Do("BtnLoad");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
        Assert.Equal((refusal, drawn), (desk.Tool.SelectedLabel, desk.Map));
        // A save right after the refusal shows that the server is still usable: over FTP, an
        // abandoned download must not get in the way of the next request.
        Assert.Equal("Save", desk.Do("BtnSave").Tool.SelectedLabel);
    }

    /// <summary>A server of another make refuses a folder, and a link that leads out of the user's reach, each in its words.</summary>
    [FtpServerFact]
    public void WhatAServerDoesNotHandOutIsLeftOutOfTheSummaryAndNamed()
    {
        using var python = new PythonFtpServer(tls: false);
        File.WriteAllText(Path.Combine(python.Maps, "2.txt"), $"[data]\r\n{MapLine}[data]\r\n{MapLine}");
        Directory.CreateDirectory(Path.Combine(python.Maps, "7.txt"));
        string outside = Path.Combine(Directory.CreateTempSubdirectory("quellin-outside").FullName, "8.txt");
        File.WriteAllText(outside, File.ReadAllText(Path.Combine(python.Maps, "2.txt")));
        // The link leads to a copy of the good map 2, so a server that followed it would add stage
        // 8 to the summary.
        File.CreateSymbolicLink(Path.Combine(python.Maps, "8.txt"), outside);
        using var server = new FtpMapServer(python.AddressOn("ftp"), User, Password, Patient);

        var desk = new Desk(server: server).Do("XMLCreate_Score");
        Assert.Equal("2,9,0,1\r\n", File.ReadAllText(Path.Combine(python.Maps, "Score.txt")));
        // Stage 1 is missing because it has no file, while 7 and 8 have entries that the server
        // refuses; as neighbours they are named as one range.
        Assert.StartsWith("ScoreSave: 1 stage counted up to stage 2, missing 1; refused 7–8 (the log says why).", desk.Tool.SelectedLabel);
        Assert.Equal("The map server does not hand out 7.txt: 550 Is a directory.", desk.Id("7").Do("BtnLoad").Tool.SelectedLabel);
        string outOfReach = desk.Id("8").Do("BtnLoad").Tool.SelectedLabel;
        Assert.StartsWith("The map server does not hand out 8.txt: 550 ", outOfReach);
        Assert.EndsWith("outside the user's root directory.", outOfReach);
        // The link's target was put in a temporary directory of its own, so the test deletes that
        // itself.
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }

    /// <summary>The newest TLS that both sides speak carries the login and every listing and map, both ways.</summary>
    /// <summary>
    /// Each load of a link to a device that never ends once took 64 MB and more and blamed the folder; the summary ended there.
    /// </summary>
    [Theory]
    [InlineData("folder", "device", "7.txt is a device, not a map file.")]
    [InlineData("folder", "pipe", "7.txt is a pipe, not a map file.")]
    [InlineData("folder", "folder", "7.txt is a folder, not a map file.")]
    [InlineData("FTP", "folder", "The map server does not hand out 7.txt: 550 ")]
    public void WhatStandsInAMapsPlaceIsNamedNeitherReadNorCounted(string server, string what, string refusal)
    {
        string root = Path.GetDirectoryName(_ftp.Maps)!, map = Path.Combine(_ftp.Maps, "7.txt");
        File.WriteAllText(Path.Combine(_ftp.Maps, "2.txt"), $"[data]\r\n{MapLine}[data]\r\n{MapLine}");
        File.WriteAllText(Path.Combine(_ftp.Maps, "Score.txt"), "");
        if (what == "device")
        {
            // Reading /dev/zero never reaches an end, so the tool has to find out what the entry
            // is before it reads.
            File.CreateSymbolicLink(map, "/dev/zero");
        }
        else if (what == "pipe")
        {
            // A plain open for reading blocks on a pipe that has no writer, so a tool that opened
            // it first would hang here. The wait makes sure that the pipe exists before the desk
            // is used.
            using var mkfifo = Process.Start("mkfifo", [map]);
            mkfifo.WaitForExit();
        }
        else
        {
            Directory.CreateDirectory(map);
        }

        using var folder = DataFolder.Open(root);
        using var ftp = new FtpMapServer(_ftp.Address, User, Password, Patient);
        var desk = new Desk(server: server == "folder" ? new FolderMapServer(folder, new Resources("nowhere")) : ftp).Id("7");
        string drawn = desk.Do("Btn_Brick0 1,1").Map;

        // Measured once before the loop, so the bound is on the sum: 1 MB after the first load, 2
        // after the second and 3 after the third.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int load = 0; load < 3; load++)
        {
            desk.Do("BtnLoad");
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, (load + 1) << 20);
            Assert.StartsWith(refusal, desk.Tool.SelectedLabel);
            Assert.Equal(drawn, desk.Map);
        }

        // The entry at stage 7 must not end the count: stage 2 still gets its line, and stage 7
        // appears in the label and the log instead.
        desk.Do("XMLCreate_Score");
        Assert.Equal("2,9,0,1\r\n", File.ReadAllText(Path.Combine(_ftp.Maps, "Score.txt")));
        Assert.Equal(
            "ScoreSave: 1 stage counted up to stage 2, missing 1; refused 7 (the log says why). "
            + "maps.txt needs every stage from 1 to 3000.",
            desk.Tool.SelectedLabel);
        Assert.Contains(desk.Log, line => line.StartsWith($"Stage 7 is left out of Score.txt: {refusal}", StringComparison.Ordinal));
    }

    /// <summary>The summary marks the folder as filled, so the folder cannot be used without it; the file is named.</summary>
    [Fact]
    public void ADeviceInTheSummarysPlaceIsNamed()
    {
        File.CreateSymbolicLink(Path.Combine(_ftp.Maps, "Score.txt"), "/dev/zero");
        using var folder = DataFolder.Open(Path.GetDirectoryName(_ftp.Maps)!);
        var desk = new Desk(server: new FolderMapServer(folder, new Resources("nowhere"))).Id("7");
        // The load asks for map 7, yet the label names Score.txt, because the folder is checked
        // before the map is looked for.
        Assert.Equal("The map folder cannot be used: Score.txt is a device, not a file.", desk.Do("BtnLoad").Tool.SelectedLabel);
    }

    [FtpServerFact]
    public void AnFtpsAddressSavesAndLoadsOverTlsWithACertificateThatTheSystemTrusts()
    {
        using var tls = new PythonFtpServer(tls: true);
        // Each command string yields one outcome. The second clears the grid before it loads, so
        // an equal map must have come back from the server.
        var outcomes = MapServerHost.Run(
            tls.AddressOn("ftps"), tls.Certificate, "Btn_Brick0 1,1 20,1 BtnSave", "BtnClear BtnLoad");

        Assert.Equal(["Save", "Load"], outcomes.Select(outcome => outcome.Label));
        Assert.Equal(outcomes[0].Map, File.ReadAllText(Path.Combine(tls.Maps, "7.txt")));
        Assert.Equal(outcomes[0].Map, outcomes[1].Map);

        // The control connection, then the upload, the listing and the download.
        Assert.Equal(["control TLSv1.3", "data TLSv1.3", "data TLSv1.3", "data TLSv1.3"], tls.TlsVersions());
    }

    /// <summary>
    /// Each row spoils one condition and leaves the others good: no TLS at all, a certificate that
    /// the client is not given to trust, a host name that the certificate does not carry, and a
    /// highest version below 1.2.
    /// </summary>
    [FtpServerTheory]
    [InlineData(false, "1.3", true, "127.0.0.1", "does not offer TLS, so the password is not sent.")]
    [InlineData(true, "1.3", false, "127.0.0.1", "shows a certificate that this computer does not trust (")]
    [InlineData(true, "1.3", true, "localhost", "shows a certificate made out to another name, so the password is not sent.")]
    [InlineData(true, "1.1", true, "127.0.0.1", "speaks only TLS older than 1.2, which is not safe, so the password is not sent.")]
    public void AnFtpsAddressSendsNoPasswordWithoutTlsThatTheSystemTrusts(
        bool tls, string highest, bool trusted, string host, string reason)
    {
        using var server = new PythonFtpServer(tls, highest);
        // With a map in place, a missing file cannot be the reason why the load fails.
        File.WriteAllText(Path.Combine(server.Maps, "7.txt"), new Desk().Map);
        var address = new Uri(server.AddressOn("ftps", host));
        var outcomes = MapServerHost.Run($"{address}", trusted ? server.Certificate : null, "Btn_Brick0 1,1 BtnSave", "BtnLoad");

        Assert.All(outcomes, outcome => Assert.Contains($"The map server at {address.Authority} {reason}", outcome.Label));
        // Counted on the server's side, this backs the claim in the label: neither the save nor
        // the load got as far as a login.
        Assert.Equal(0, server.Logins());
    }

    /// <summary>A server that takes a login only over TLS refuses the user name; its reason, not the password, is to blame.</summary>
    [FtpServerFact]
    public void AnFtpAddressThatATlsServerRefusesSaysWhyAndPointsToFtps()
    {
        using var tls = new PythonFtpServer(tls: true);
        // The password is right and only the scheme is wrong, so the label must quote the server's
        // own reason and add the hint about ftps.
        using var server = new FtpMapServer(tls.AddressOn("ftp"), User, Password, Patient);

        string refusal = new Desk(server: server).Id("7").Do("BtnLoad").Tool.SelectedLabel;
        Assert.StartsWith("The map server refused the login: 550 SSL/TLS required", refusal);
        Assert.EndsWith("a server that asks for TLS needs an ftps:// address.", refusal);
    }
}
