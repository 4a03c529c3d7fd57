using System.Net.Sockets;
using FluentFTP;
using FluentFTP.Exceptions;

namespace Quellin.Editor;

/// <summary>A map folder on an FTP server. One control connection is kept, and made again when it is lost.</summary>
/// <param name="address">The folder, such as "ftp://maps.example.org/quellin/".</param>
/// <param name="saveandload_id">The user name; empty for an anonymous login.</param>
/// <param name="saveandload_pw">The password.</param>
/// <param name="timeout">How long the server may stay silent.</param>
public sealed class FtpMapServer(string address, string saveandload_id, string saveandload_pw, TimeSpan timeout)
    : IMapServer, IDisposable
{
    public const string PasswordVariable = "QUELLIN_MAP_PASSWORD";
    public static readonly TimeSpan UsualTimeout = TimeSpan.FromSeconds(5);

    /// <summary>A kept connection that takes longer to answer is given up for a new one.</summary>
    private const int ProbeMilliseconds = 2000;

    private readonly Uri? _folder =
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeFtp ? uri : null;
    private FtpClient? _client;

    public string Location => _folder?.GetComponents(UriComponents.HttpRequestUrl, UriFormat.Unescaped) ?? "(not an FTP address)";

    // Some servers list names with their path.
    public IReadOnlyList<string> List() =>
        Request(client => client.GetNameListing().Select(name => name[(name.LastIndexOf('/') + 1)..]).ToList());

    public byte[] Download(string name) =>
        Request(client => client.DownloadBytes(out byte[] bytes, name) ? bytes : throw Refusal(client));

    public string Upload(string name, byte[] bytes) => Request(client =>
    {
        var status = client.UploadBytes(bytes, name, FtpRemoteExists.NoCheck);
        return status == FtpStatus.Success && client.LastReply.Success
            ? $"{client.LastReply.Code} {client.LastReply.Message}"
            : throw Refusal(client);
    });

    public void Dispose()
    {
        _client?.Dispose();
        _client = null;
    }

    private static FtpCommandException Refusal(FtpClient client) => new(client.LastReply);

    private static bool Answers(FtpClient client)
    {
        // The probe's own time-out does not end a blocked read.
        int usual = client.Config.ReadTimeout;
        client.Config.ReadTimeout = ProbeMilliseconds;
        bool answers = client.IsStillConnected(ProbeMilliseconds);
        client.Config.ReadTimeout = usual;
        return answers;
    }

    private T Request<T>(Func<FtpClient, T> request)
    {
        try
        {
            return request(Connection());
        }
        catch (Exception error) when (error is FtpException or IOException or SocketException or TimeoutException)
        {
            // After a failure nobody knows which replies are still on their way.
            Dispose();
            throw new EditorException(Describe(error), error);
        }
    }

    private FtpClient Connection()
    {
        if (_folder is null)
        {
            throw new EditorException("The setting mapServer must be an address like ftp://host/folder/.");
        }

        // Servers drop a connection that has been idle while the designer was drawing.
        if (_client is not null && Answers(_client))
        {
            return _client;
        }

        Dispose();
        _client = new FtpClient(_folder.IdnHost, saveandload_id == "" ? "anonymous" : saveandload_id, saveandload_pw, _folder.Port);
        int milliseconds = (int)timeout.TotalMilliseconds;
        var config = _client.Config;
        config.ConnectTimeout = config.ReadTimeout = milliseconds;
        config.DataConnectionConnectTimeout = config.DataConnectionReadTimeout = milliseconds;
        config.DisconnectWithQuit = false;
        _client.Connect();
        _client.SetWorkingDirectory(Uri.UnescapeDataString(_folder.AbsolutePath));
        return _client;
    }

    private string Describe(Exception error) => error switch
    {
        FtpAuthenticationException => $"The map server refused the login. Check mapUser and {PasswordVariable}.",
        FtpCommandException refusal => $"The map server answered {refusal.CompletionCode} {refusal.Message}",
        TimeoutException or SocketException { SocketErrorCode: SocketError.TimedOut } => "The map server does not answer.",
        { InnerException: { } cause } => Describe(cause),
        _ => $"The map server {Location} cannot be reached: {error.Message}",
    };
}
