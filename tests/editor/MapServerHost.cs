using System.Diagnostics;
using System.Text.Json;
using Quellin.Editor;
using static Quellin.Tests.Editor.LoopbackFtpServer;

namespace Quellin.Tests.Editor;

/// <summary>
/// Works the editor against a map server from a process of its own. The system reads which certificates it trusts once in a
/// process, from SSL_CERT_FILE among others, so only a new process can be made to trust a test's own.
/// </summary>
internal static class MapServerHost
{
    private const string Verb = "map-server";
    private const string TrustedCertificates = "SSL_CERT_FILE";

    /// <summary>
    /// Lets the host's OpenSSL speak every TLS version, as some systems still do, so that an old one is refused by the editor
    /// and not by the system of the machine that runs the tests.
    /// </summary>
    private const string LenientSystem = """
        openssl_conf = init
        [init]
        ssl_conf = ssl
        [ssl]
        system_default = everything
        [everything]
        MinProtocol = TLSv1
        CipherString = DEFAULT@SECLEVEL=0
        """;

    private static readonly Lazy<string> LenientConfiguration = new(() =>
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory("quellin-openssl").FullName, "openssl.cnf");
        File.WriteAllText(path, LenientSystem);
        return path;
    });

    /// <summary>Runs the groups of steps on one desk with map id 7, and gives the mode text and the map after each.</summary>
    /// <param name="trusted">A certificate that the process trusts besides the system's own.</param>
    public static List<Outcome> Run(string address, string? trusted, params string[] steps)
    {
        var start = new ProcessStartInfo("dotnet", ["exec", typeof(MapServerHost).Assembly.Location, Verb, address, .. steps])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[TrustedCertificates] = trusted;
        start.Environment["OPENSSL_CONF"] = LenientConfiguration.Value;
        start.Environment[FtpMapServer.PasswordVariable] = Password;
        using var host = Process.Start(start)!;
        var errors = host.StandardError.ReadToEndAsync();
        string output = host.StandardOutput.ReadToEnd();
        host.WaitForExit();
        Assert.True(host.ExitCode == 0, $"The host failed: {errors.Result}");
        return JsonSerializer.Deserialize<List<Outcome>>(output)!;
    }

    private static int Main(string[] arguments)
    {
        if (arguments is not [Verb, var address, .. var steps])
        {
            Console.Error.WriteLine($"This is a test assembly. Its one use: {Verb} ADDRESS STEPS...");
            return 2;
        }

        string password = Environment.GetEnvironmentVariable(FtpMapServer.PasswordVariable) ?? "";
        using var server = new FtpMapServer(address, User, password, FtpMapServer.UsualTimeout);
        var desk = new Desk(server: server).Id("7");
        var outcomes = steps.Select(step => desk.Do(step)).Select(done => new Outcome(done.Tool.SelectedLabel, done.Map));
        Console.Write(JsonSerializer.Serialize(outcomes.ToList()));
        return 0;
    }

    internal sealed record Outcome(string Label, string Map);
}
