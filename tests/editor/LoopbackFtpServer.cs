/*
 * Runs a real FTP server inside the test process and lets a test bend its replies. The constructor
 * builds the services around a temporary folder and returns once the server has started, so that
 * `Address` can name the port in use. A new connection passes through `Register`, which fills the
 * list behind `Connections` and `HangUp`. Commands pass through `Mute`, which looks at `SilentOn`
 * and `ShownSize` each time, so a test may change them in the middle of a session.
 */
using System.Security.Claims;
using FubarDev.FtpServer;
using FubarDev.FtpServer.AccountManagement;
using FubarDev.FtpServer.Commands;
using FubarDev.FtpServer.FileSystem.DotNet;
using FubarDev.FtpServer.ServerCommands;
using Microsoft.Extensions.DependencyInjection;

namespace Quellin.Tests.Editor;

/// <summary>A real FTP server on a free loopback port, serving a temporary folder to one user.</summary>
internal sealed class LoopbackFtpServer : IDisposable
{
    public const string User = "designer", Password = "open-sesame";

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quellin-ftp");
    private readonly ServiceProvider _services;
    private readonly IFtpServer _server;
    /// <summary>
    /// Shared with `Register`, which only adds to it: a closed connection stays in the list, and
    /// the last entry is the newest.
    /// </summary>
    private readonly List<IFtpConnection> _connections = [];

    public LoopbackFtpServer()
    {
        Maps = _root.CreateSubdirectory("maps").FullName;
        _services = new ServiceCollection()
            .AddSingleton<IMembershipProvider>(new Login())
            .AddSingleton<IFtpConnectionConfigurator>(new Register(_connections))
            .AddSingleton<IFtpCommandMiddleware>(new Mute(this))
            .AddFtpServer(builder => builder.UseDotNetFileSystem())
            .Configure<DotNetFileSystemOptions>(options => options.RootPath = _root.FullName)
            .Configure<FtpServerOptions>(options => (options.ServerAddress, options.Port) = ("127.0.0.1", 0))
            .BuildServiceProvider();
        _server = _services.GetRequiredService<IFtpServer>();
        // The start runs on a pool thread, so blocking here cannot hold up a continuation that
        // wants the test's own synchronization context.
        Task.Run(() => _server.StartAsync(CancellationToken.None)).Wait();
    }

    public string Maps { get; }
    /// <summary>
    /// Port 0 in the options lets the system pick a free port, so the real one has to be asked of
    /// the server.
    /// </summary>
    public string Address => $"ftp://127.0.0.1:{_server.Port}/maps/";
    public int Connections => _connections.Count;

    /// <summary>A command that the server takes and never answers.</summary>
    public string? SilentOn { get; set; }

    /// <summary>The size that the server gives for a file of the given size, in place of the truth.</summary>
    public Func<long, long>? ShownSize { get; set; }

    /// <summary>Stops answering on the latest connection.</summary>
    public void HangUp() => Task.Run(() => _connections[^1].StopAsync()).Wait();

    /// <summary>
    /// The order matters: the server stops before its services go, and the folder that it serves is
    /// deleted last.
    /// </summary>
    public void Dispose()
    {
        Task.Run(() => _server.StopAsync(CancellationToken.None)).Wait();
        _services.Dispose();
        _root.Delete(recursive: true);
    }

    private sealed class Register(List<IFtpConnection> connections) : IFtpConnectionConfigurator
    {
        public Task Configure(IFtpConnection connection, CancellationToken cancellationToken)
        {
            connections.Add(connection);
            return Task.CompletedTask;
        }
    }

    private sealed class Mute(LoopbackFtpServer server) : IFtpCommandMiddleware
    {
        /// <summary>
        /// The first matching arm wins, so silence on SIZE goes before a false size. Returning
        /// without `next` or a reply leaves the client waiting. With `ShownSize` as `size =&gt;
        /// size + 1`, a file of 10 bytes is answered with 213 and 11.
        /// </summary>
        public Task InvokeAsync(FtpExecutionContext context, FtpCommandExecutionDelegate next) => context.Command switch
        {
            { Name: var name } when name == server.SilentOn => Task.CompletedTask,
            { Name: "SIZE", Argument: var file } when server.ShownSize is { } shown => context.ServerCommandWriter.WriteAsync(
                new SendResponseServerCommand(
                    new FtpResponse(213, $"{shown(new FileInfo(Path.Combine(server.Maps, file)).Length)}"))).AsTask(),
            _ => next(context),
        };
    }

    private sealed class Login : IMembershipProvider
    {
        /// <summary>
        /// Both parts must match exactly, case included. The "ftp" authentication type is what
        /// makes the identity count as authenticated.
        /// </summary>
        public Task<MemberValidationResult> ValidateUserAsync(string username, string password) => Task.FromResult(
            (username, password) == (User, Password)
                ? new MemberValidationResult(
                    MemberValidationStatus.AuthenticatedUser,
                    new ClaimsPrincipal(new ClaimsIdentity([new(ClaimTypes.Name, User)], "ftp")))
                : new MemberValidationResult(MemberValidationStatus.InvalidLogin));
    }
}
