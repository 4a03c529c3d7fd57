using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using FluentFTP;
using FluentFTP.Client.BaseClient;
using FluentFTP.Exceptions;

namespace Quellin.Editor;

/// <summary>
/// A map folder on an FTP server. One control connection is kept, and made again when it is lost. An "ftps" address logs in
/// only over TLS, with a certificate that the system trusts for the host.
/// </summary>
/// <param name="address">The folder, such as "ftps://maps.example.org/quellin/".</param>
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

    /// <summary>Tells the client to read until the server ends the file, whatever size was announced.</summary>
    private const long ToTheEnd = -1;

    private const int ChunkBytes = 16 << 10;

    private const string PlainScheme = "ftp", SecureScheme = "ftps";
    private const int UsualPort = 21;

    private readonly Uri? _folder =
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is PlainScheme or SecureScheme ? uri : null;
    private FtpClient? _client;

    /// <summary>Why the certificate of the latest TLS connection was refused.</summary>
    private string? _certificateProblem;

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
        // A download that the server ends early reads like a whole one, so its size is asked first.
        long size = client.GetFileSize(name);
        MapFileSize.Check(name, size);
        byte[] bytes = Receive(client, name);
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

    /// <summary>
    /// Reads a file to its end, but no further than the largest map, in case the server has given the wrong size or none.
    /// A transfer that fails is not waited for any longer: the connection is given up with it.
    /// </summary>
    private static byte[] Receive(FtpClient client, string name)
    {
        using var content = new MemoryStream();
        using (var transfer = OpenRead(client, name))
        {
            var buffer = new byte[ChunkBytes];
            try
            {
                for (int count; (count = transfer.Read(buffer)) > 0;)
                {
                    content.Write(buffer, 0, count);
                    if (content.Length > MapFileSize.MostBytes)
                    {
                        throw MapFileSize.Passed(name);
                    }
                }
            }
            catch (Exception error) when (error is IOException or TimeoutException)
            {
                throw new CutShortException(name, "the connection was lost");
            }
        }

        return client.GetReply().Code is TransferComplete or FileActionComplete
            ? content.ToArray()
            : throw new CutShortException(name, "the map server did not finish it");
    }

    /// <summary>
    /// A lasting refusal of one file is that file's fault, such as a folder or a link out of the user's reach in its place,
    /// while the server goes on serving the others.
    /// </summary>
    private static Stream OpenRead(FtpClient client, string name)
    {
        try
        {
            return client.OpenRead(name, FtpDataType.Binary, restart: 0, fileLen: ToTheEnd);
        }
        catch (FtpCommandException refusal) when (refusal.ResponseType == FtpResponseType.PermanentNegativeCompletion)
        {
            throw new MapRefusedException($"The map server does not hand out {name}: {TextOf(client.LastReply)}");
        }
    }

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
        catch (Exception error)
            when (error is FtpException or IOException or SocketException or TimeoutException or AuthenticationException)
        {
            string reason = Describe(error);

            // After a failure nobody knows which replies are still on their way.
            Dispose();
            throw new EditorException(reason, error);
        }
        catch (EditorException)
        {
            // A refused file may still be on its way.
            Dispose();
            throw;
        }
    }

    private FtpClient Connection()
    {
        if (_folder is null)
        {
            throw new EditorException("The setting mapServer must be an address like ftps://host/folder/ or ftp://host/folder/.");
        }

        // Servers drop a connection that has been idle while the designer was drawing.
        if (_client is not null && Answers(_client))
        {
            return _client;
        }

        Dispose();
        string user = saveandload_id == "" ? "anonymous" : saveandload_id;
        _client = new FtpClient(_folder.IdnHost, user, saveandload_pw, _folder.Port > 0 ? _folder.Port : UsualPort);
        int milliseconds = (int)timeout.TotalMilliseconds;
        var config = _client.Config;
        config.ConnectTimeout = config.ReadTimeout = milliseconds;
        config.DataConnectionConnectTimeout = config.DataConnectionReadTimeout = milliseconds;
        config.DisconnectWithQuit = false;
        if (IsSecure)
        {
            // TLS is asked for before the login, and the maps travel under it too.
            config.EncryptionMode = FtpEncryptionMode.Explicit;
            config.DataConnectionEncryption = true;

            // The newest that both sides speak; the client's own default stops at 1.2, and 1.0 and 1.1 are no longer safe.
            config.SslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13;
            _client.ValidateCertificate += CheckCertificate;
            _certificateProblem = null;
        }

        _client.Connect();
        _client.SetWorkingDirectory(Uri.UnescapeDataString(_folder.AbsolutePath));
        return _client;
    }

    private bool IsSecure => _folder?.Scheme == SecureScheme;

    private string LoginAdvice => IsSecure
        ? $"Check mapUser and {PasswordVariable}."
        : $"Check mapUser and {PasswordVariable}; a server that asks for TLS needs an ftps:// address.";

    /// <summary>The host and, when the address names one, the port.</summary>
    private string? Host => _folder?.Authority;

    /// <summary>Takes what the system trusts for this host name, as it would for any program, and nothing else.</summary>
    private void CheckCertificate(BaseFtpClient _, FtpSslValidationEventArgs check)
    {
        check.Accept = check.PolicyErrors == SslPolicyErrors.None;
        _certificateProblem = check.PolicyErrors switch
        {
            SslPolicyErrors.None => null,
            var errors when errors.HasFlag(SslPolicyErrors.RemoteCertificateChainErrors) =>
                $"shows a certificate that this computer does not trust{Reasons(check.Chain)}",
            var errors when errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch) =>
                "shows a certificate made out to another name",
            _ => "shows no certificate",
        };

        static string Reasons(X509Chain? chain) =>
            chain?.ChainStatus.Select(status => status.StatusInformation.Trim().TrimEnd('.')).Where(reason => reason != "")
                .Distinct().ToList() is { Count: > 0 } reasons
                ? $" ({string.Join("; ", reasons)})"
                : "";
    }

    /// <summary>What the system's TLS says when the two sides share no version; it says why only deep inside.</summary>
    private static bool SpeaksOnlyOldTls(Exception error)
    {
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
        {
            if (cause.Message.Contains("unsupported protocol", StringComparison.OrdinalIgnoreCase)
                || cause.Message.Contains("protocol version", StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private string Describe(Exception error) => error switch
    {
        FtpSecurityNotAvailableException => $"The map server at {Host} does not offer TLS, so the password is not sent.",
        AuthenticationException or FtpInvalidCertificateException => _certificateProblem is { } problem
            ? $"The map server at {Host} {problem}, so the password is not sent."
            : SpeaksOnlyOldTls(error)
                ? $"The map server at {Host} speaks only TLS older than 1.2, which is not safe, so the password is not sent."
                : $"TLS with the map server at {Host} failed, so the password is not sent: {error.Message}",
        // The server's own reason, which may be that it takes a login only over TLS, not that the password is wrong.
        FtpAuthenticationException when _client is not null =>
            $"The map server refused the login: {TextOf(_client.LastReply).TrimEnd('.')}. {LoginAdvice}",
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
