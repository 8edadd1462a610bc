using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Ketra.Server;

namespace Ketra.Tests.Server;

public sealed class HostTests : IDisposable
{
    const string AnyPort = "http://127.0.0.1:0";

    readonly ServerFolder folder = new();
    readonly List<Process> programs = [];

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program.Kill();
            program.WaitForExit();
            program.Dispose();
        }
        folder.Dispose();
    }

    Process Launch(params string[] options)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "ketra-server.dll");
        string[] defaults = [.. Default("--data-dir", folder.Path), .. Default("--room-port", "0")];
        var start = new ProcessStartInfo("dotnet", [path, .. defaults, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        programs.Add(Process.Start(start)!);
        return programs[^1];

        string[] Default(string option, string value) => options.Contains(option) ? [] : [option, value];
    }

    static string AddressOf(Process program)
    {
        while (program.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split("--server ") is [_, var address])
                return address;
        }
        throw new InvalidOperationException(program.StandardError.ReadToEnd());
    }

    static void AssertFails(Process program, string opening)
    {
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(1, program.ExitCode);
        Assert.StartsWith(opening, Assert.Single(program.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    [Fact]
    public void The_body_limit_is_exact_and_the_server_goes_on_after_bad_bodies()
    {
        using var server = GameServer.Start(new(folder.Path));
        var device = new Device(Replies.OverHttp(server.Address), "phone").Boot();
        Reply Rename(int bytes) => device.Post("UpdateUserTitleDisplayName", """{"DisplayName":"Ann"}""".PadRight(bytes));

        Assert.Equal(2003, Rename(256 * 1024 + 1).ErrorCode());
        Assert.Equal(2003, Rename(4_000_000).ErrorCode());
        Assert.Equal(1000, device.Post("LoginWithCustomID", [.. "{\"CustomId\":\""u8, 0xFF, .. "\"}"u8]).ErrorCode());

        var reply = Rename(256 * 1024);
        Assert.Equal(200, reply.Status);
        Assert.EndsWith("GMT", reply.Headers["Date"]);
    }

    [Fact]
    public void An_answered_save_survives_a_kill_and_a_termination_is_clean()
    {
        var first = Launch("--urls", AnyPort);
        new Device(Replies.OverHttp(AddressOf(first)), "phone").Boot().Save(Device.ProfileJson(gold: 77));
        first.Kill();
        first.WaitForExit();

        var second = Launch("--urls", AnyPort);
        Assert.Equal(Device.ProfileJson(gold: 77), new Device(Replies.OverHttp(AddressOf(second)), "phone").CloudCopy());

        if (OperatingSystem.IsWindows())
            return;
        Process.Start("sh", ["-c", "kill -TERM $0", second.Id.ToString(CultureInfo.InvariantCulture)]).Dispose();
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, second.ExitCode);
        Assert.False(File.Exists(folder["ketra.db-wal"]));
    }

    [Fact]
    public void A_server_that_cannot_start_says_why_in_one_line()
    {
        using var otherFolder = new ServerFolder();
        using var other = GameServer.Start(new(otherFolder.Path));
        AssertFails(Launch("--urls", other.Address), $"Cannot listen on {other.Address}");
        AssertFails(Launch("--url", AnyPort), "Unknown option --url");
        Assert.Throws<StartupException>(() => Backend.Open(otherFolder.Path));

        using (var taken = new System.Net.Sockets.UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            var port = ((IPEndPoint)taken.Client.LocalEndPoint!).Port.ToString(CultureInfo.InvariantCulture);
            AssertFails(Launch("--urls", AnyPort, "--room-port", port), "Cannot open the room port");
        }
        File.WriteAllText(otherFolder["a file"], "");
        AssertFails(Launch("--data-dir", otherFolder["a file"]), $"The data folder {otherFolder["a file"]} is a file.");

        var garbage = new string('x', 5000);
        File.WriteAllText(folder["ketra.db"], garbage);
        AssertFails(Launch("--urls", AnyPort), "Cannot open the database");
        Assert.Equal(garbage, File.ReadAllText(folder["ketra.db"]));
    }

    [Fact]
    public void A_certificate_is_taken_from_the_usual_settings()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=ketra", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllBytes(folder["server.pfx"], certificate.Export(X509ContentType.Pfx));
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => certificate.Equals(shown) },
        });

        var address = AddressOf(
            Launch("--urls", "https://127.0.0.1:0", "--Kestrel:Certificates:Default:Path=" + folder["server.pfx"]));

        Assert.StartsWith("https://", address);
        Assert.Equal(
            "saved", new Device(Replies.OverHttp(address, http), "phone").Boot().Save(Device.ProfileJson(gold: 1)));
    }
}
