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

    private const string TransferComplete = "226", FileActionComplete = "250";
    private const string TransferStarting = "150", DataConnectionOpen = "125";

    private readonly Uri? _folder =
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeFtp ? uri : null;
    private FtpClient? _client;

    public string Location => _folder?.GetComponents(UriComponents.HttpRequestUrl, UriFormat.Unescaped) ?? "(not an FTP address)";

    public IReadOnlyList<string> List() => Request(client =>
    {
        // The client hands a listing that broke off back as if it were whole; only the closing reply tells them apart.
        string[] names = client.GetNameListing();
        RequireTransferred(client);

        // Some servers list names with their path.
        return names.Select(name => name[(name.LastIndexOf('/') + 1)..]).ToList();
    });

    public byte[] Download(string name) => Request(client =>
    {
        // The client hands a download that the server ended early back as if it were whole, so its size is asked first.
        long size = client.GetFileSize(name);
        bool done;
        byte[] bytes;
        try
        {
            done = client.DownloadBytes(out bytes, name);
        }
        catch (Exception error) when (error is FtpException or IOException or TimeoutException && IsUnderWay(client))
        {
            throw new CutShortException(name, "the connection was lost");
        }

        if (!done)
        {
            throw IsUnderWay(client) ? new CutShortException(name, "the map server did not finish it") : Failure(client.LastReply);
        }

        return size < 0 || bytes.Length >= size
            ? bytes
            : throw new CutShortException(name, $"{bytes.Length} of its {size} bytes came");
    });

    public string Upload(string name, byte[] bytes) => Request(client =>
    {
        RequireTransferred(client, client.UploadBytes(bytes, name, FtpRemoteExists.NoCheck) == FtpStatus.Success);
        return TextOf(client.LastReply);
    });

    public void Dispose()
    {
        _client?.Dispose();
        _client = null;
    }

    private static string TextOf(FtpReply reply) => $"{reply.Code} {reply.Message}";

    /// <summary>The server had begun to send a file when the transfer failed.</summary>
    private static bool IsUnderWay(FtpClient client) => client.LastReply.Code is TransferStarting or DataConnectionOpen;

    private static void RequireTransferred(FtpClient client, bool reportedDone = true)
    {
        if (!reportedDone || client.LastReply.Code is not (TransferComplete or FileActionComplete))
        {
            throw Failure(client.LastReply);
        }
    }

    /// <summary>A transfer that failed after a good reply was not refused: the server went silent.</summary>
    private static Exception Failure(FtpReply last) => last.Success ? new TimeoutException() : new FtpCommandException(last);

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
            string reason = Describe(error);

            // After a failure nobody knows which replies are still on their way.
            Dispose();
            throw new EditorException(reason, error);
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
        string user = saveandload_id == "" ? "anonymous" : saveandload_id;
        _client = new FtpClient(_folder.IdnHost, user, saveandload_pw, _folder.Port);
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
        CutShortException => error.Message,
        FtpCommandException when _client is not null => $"The map server answered {TextOf(_client.LastReply)}",
        TimeoutException or SocketException { SocketErrorCode: SocketError.TimedOut } => "The map server does not answer.",
        { InnerException: { } cause } => Describe(cause),
        _ => $"The map server {Location} cannot be reached: {error.Message}",
    };
}

/// <summary>A download that the server began and did not finish.</summary>
internal sealed class CutShortException(string name, string detail)
    : IOException($"The download of {name} broke off: {detail}. Try again.");
