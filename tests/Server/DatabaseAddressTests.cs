using System.Diagnostics;
using Vantrel.Desktop.Serving;
using Vantrel.Server;
using Vantrel.Server.Storage;

namespace Vantrel.Tests.Server;

/// <summary>How an operator names a PostgreSQL database, and where its password may and may not show.</summary>
public sealed class DatabaseAddressTests
{
    [Theory]
    [InlineData(
        "postgresql://game:s%40cret@db.example:6543/worlds?sslmode=require",
        "db.example",
        6543,
        "worlds",
        "game"
    )]
    [InlineData("postgres://game@db.example/worlds", "db.example", 5432, "worlds", "game")]
    [InlineData(
        "Host=db.example;Port=6543;Database=worlds;Username=game;Password=s@cret",
        "db.example",
        6543,
        "worlds",
        "game"
    )]
    public void AnAddressOrAConnectionStringNamesTheDatabaseAndNeverShowsThePassword(
        string given,
        string host,
        int port,
        string database,
        string user
    )
    {
        var address = DatabaseAddress.Parse(given);
        Assert.Equal((host, port, database, user), (address.Host, address.Port, address.Database, address.Username));
        Assert.DoesNotContain("s@cret", address.ToString());
        Assert.DoesNotContain("s@cret", address.WithoutPassword);
        Assert.DoesNotContain("s@cret", address.DumpCommand("/tmp/copy.dump"));
        Assert.StartsWith("pg_dump ", address.DumpCommand("/tmp/copy.dump"));
    }

    [Fact]
    public void APasswordComesFromTheAddressElseItsFileElsePgpassword()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "from-file\nignored\n");
            Assert.Contains(
                "Password=from-file",
                DatabaseAddress.Parse("postgresql://game@db/worlds", file).ConnectionString
            );
            Assert.Contains(
                "Password=given",
                DatabaseAddress.Parse("postgresql://game:given@db/worlds", file).ConnectionString
            );
            Assert.Throws<FormatException>(() =>
                DatabaseAddress.Parse("postgresql://game@db/worlds", file + ".missing")
            );
            Assert.Throws<FormatException>(() => DatabaseAddress.Parse("postgresql://game@db/worlds?nonsense=1"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public async Task AServerOverADatabaseItCannotReachSaysSoAndDoesNotStart()
    {
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        try
        {
            var refused = await Assert.ThrowsAsync<ServerStartException>(() =>
                GameServer.StartAsync(
                    new()
                    {
                        DataFolder = folder,
                        Urls = ServerOptions.FreeLoopbackUrl,
                        Database = DatabaseAddress.Parse(
                            $"Host={folder};Port=1;Username=game;Password=s@cret;Database=worlds;Timeout=2"
                        ),
                    }
                )
            );
            Assert.Contains("Cannot use the database postgresql://game@", refused.Message);
            Assert.DoesNotContain("s@cret", refused.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task BackupOnPostgresPrintsTheDumpCommandWithoutThePassword()
    {
        using var process = Process.Start(
            LocalServer.CreateStartInfo([
                "backup",
                "/tmp/vantrel-copy.dump",
                "--database",
                "postgresql://game:s%40cret@db.example:6543/worlds",
            ])
        )!;
        process.StandardInput.Close();
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.Equal(0, process.ExitCode);
        Assert.Contains(
            "pg_dump --format=custom --host=db.example --port=6543 --username=game --dbname=worlds --file=/tmp/vantrel-copy.dump",
            output
        );
        Assert.DoesNotContain("s@cret", output);
    }
}
