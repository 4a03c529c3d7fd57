using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using static Quellin.Tests.Editor.LoopbackFtpServer;

namespace Quellin.Tests.Editor;

/// <summary>
/// A real FTP server of another make than the client, in a process of its own on a free loopback port, with TLS or without.
/// With TLS it refuses a login and a transfer that are not encrypted, and its certificate is made out to 127.0.0.1 alone.
/// </summary>
internal sealed class PythonFtpServer : IDisposable
{
    /// <summary>The system's own Python, which the system's packages of the server and of TLS are installed for.</summary>
    public const string Python = "/usr/bin/python3";

    public const string Packages = "import pyftpdlib, OpenSSL";

    private const string Script = """
        import sys
        from pyftpdlib.authorizers import DummyAuthorizer
        from pyftpdlib.handlers import FTPHandler, TLS_FTPHandler
        from pyftpdlib.servers import FTPServer

        root, user, password, certificate, key, highest = sys.argv[1:]

        class Handler(TLS_FTPHandler if certificate else FTPHandler):
            def pre_process_command(self, line, cmd, arg):
                if cmd in ("USER", "PASS"):
                    print(cmd, flush=True)
                super().pre_process_command(line, cmd, arg)

            def handle_ssl_established(self):
                print("TLS control", self.socket.get_protocol_version_name(), flush=True)
                super().handle_ssl_established()

        if certificate:
            from OpenSSL import SSL
            from pyftpdlib.handlers import TLS_DTPHandler

            class Data(TLS_DTPHandler):
                def handle_ssl_established(self):
                    print("TLS data", self.socket.get_protocol_version_name(), flush=True)
                    super().handle_ssl_established()

            context = SSL.Context(SSL.TLS_METHOD)
            if highest == "1.1":
                # What a server of long ago speaks; the lowest level of security lets this OpenSSL speak it at all.
                context.set_min_proto_version(SSL.TLS1_VERSION)
                context.set_max_proto_version(SSL.TLS1_1_VERSION)
                context.set_cipher_list(b"DEFAULT@SECLEVEL=0")
            context.use_certificate_chain_file(certificate)
            context.use_privatekey_file(key)
            Handler.ssl_context, Handler.dtp_handler = context, Data
            Handler.tls_control_required = Handler.tls_data_required = True
        Handler.authorizer = DummyAuthorizer()
        Handler.authorizer.add_user(user, password, root, perm="elradfmw")
        server = FTPServer(("127.0.0.1", 0), Handler)
        print(server.address[1], flush=True)
        server.serve_forever()
        """;

    private const string TlsLine = "TLS ";

    private static readonly TimeSpan StartTime = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quellin-ftps");
    private readonly Process _server;
    private readonly TaskCompletionSource<int> _port = new();
    private readonly List<string> _logins = [];
    private readonly List<string> _tls = [];
    private readonly StringBuilder _errors = new();

    /// <param name="highest">The newest TLS version that it speaks: "1.3", or "1.1" for a server of long ago.</param>
    public PythonFtpServer(bool tls, string highest = "1.3")
    {
        Maps = _root.CreateSubdirectory("maps").FullName;
        (string certificate, string key) = tls ? MakeCertificate() : ("", "");
        var start = new ProcessStartInfo(Python, ["-c", Script, _root.FullName, User, Password, certificate, key, highest])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start)!;
        _server.OutputDataReceived += (_, line) => Heard(line.Data);
        _server.ErrorDataReceived += (_, line) =>
        {
            lock (_errors)
            {
                _errors.AppendLine(line.Data);
            }
        };
        _server.BeginOutputReadLine();
        _server.BeginErrorReadLine();
        if (!_port.Task.Wait(StartTime))
        {
            Dispose();
            throw new InvalidOperationException($"{Python} did not start an FTP server: {_errors}");
        }
    }

    public string Maps { get; }

    /// <summary>The certificate, which a process trusts when SSL_CERT_FILE names it.</summary>
    public string Certificate => Path.Combine(_root.FullName, "certificate.pem");

    public string AddressOn(string scheme, string host = "127.0.0.1") => $"{scheme}://{host}:{_port.Task.Result}/maps/";

    /// <summary>Stops the server, and tells how many user names and passwords it was sent.</summary>
    public int Logins()
    {
        Stop();
        lock (_logins)
        {
            return _logins.Count;
        }
    }

    /// <summary>The TLS versions of the connections that it made, such as "control TLSv1.3" and "data TLSv1.3".</summary>
    public List<string> TlsVersions()
    {
        Stop();
        lock (_logins)
        {
            return [.. _tls];
        }
    }

    public void Dispose()
    {
        Stop();
        _server.Dispose();
        _root.Delete(recursive: true);
    }

    private void Stop()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
        }

        // Also waits for the last of what it printed.
        _server.WaitForExit();
    }

    private void Heard(string? line)
    {
        if (int.TryParse(line, out int port))
        {
            _port.TrySetResult(port);
        }
        else if (line is not null)
        {
            lock (_logins)
            {
                if (line.StartsWith(TlsLine, StringComparison.Ordinal))
                {
                    _tls.Add(line[TlsLine.Length..]);
                }
                else
                {
                    _logins.Add(line);
                }
            }
        }
    }

    private (string Certificate, string Key) MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
        string keyFile = Path.Combine(_root.FullName, "key.pem");
        File.WriteAllText(Certificate, certificate.ExportCertificatePem());
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());
        return (Certificate, keyFile);
    }
}
