using Vantrel.Model.Base;
using Vantrel.Model.Data.Festivals;
using Vantrel.Server;

namespace Vantrel.Tests.Server;

/// <summary>Each server's game data is its own, and its festivals follow its clock.</summary>
public sealed class StaticDataTests : OrdinaryServerFixture
{
    private static bool IsOpen(DataBase data, FestivalType type, DateTime now) =>
        data.FestivalBases[type] is var festival && festival.StartTime <= now && now < festival.EndTime;

    /// <summary>
    /// A test server beside an ordinary one in the same process opens every festival and the other does not, and a
    /// registry that its starter had in force, here one without heroes, reaches neither of its games.
    /// </summary>
    [Fact]
    public async Task ATestServerBesideAnOrdinaryOneKeepsItsOwnDataAndTheOtherKeepsItsVersion()
    {
        var ordinary = Service<StaticData>();
        var version = ordinary.Version;
        var now = Time.GetUtcNow().UtcDateTime;
        var folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        GameServer tester;
        var broken = GameData.Build();
        using (DataBase.Use(broken))
        {
            broken.EntityBases.Clear();
            tester = await GameServer.StartAsync(
                new()
                {
                    DataFolder = folder,
                    Urls = ServerOptions.FreeLoopbackUrl,
                    IsTestZone = true,
                    Clock = Time,
                }
            );
        }

        try
        {
            await using var player = await BarePlayer.JoinAsync(tester.Address);
            await player.PlayStepAsync();
            var own = (StaticData)tester.Services.GetService(typeof(StaticData))!;

            Assert.NotEqual(version, own.Version);
            Assert.Equal(version, ordinary.Version);
            Assert.True(IsOpen(own.Content, FestivalType.Bingo, now));
            Assert.False(IsOpen(ordinary.Content, FestivalType.Bingo, now));
            Assert.NotSame(broken, own.Content);
        }
        finally
        {
            await tester.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Past the end of the year's last festival the next ones open while the server runs, and a client whose data is
    /// of the old version is sent the new.
    /// </summary>
    [Fact]
    public async Task TheFestivalsRollWithTheClockAndTheVersionMovesWithThem()
    {
        var player = await JoinAsync();
        var before = Service<StaticData>().Version;
        Assert.Null(await player.AskAsync<byte[]?>("GetDataBase", before));
        var newYear = new DateTime(2027, 1, 1, 0, 0, 1, DateTimeKind.Utc);
        Assert.True(IsOpen(Service<StaticData>().Content, FestivalType.Christmas, newYear.AddDays(-2)));

        Time.SetUtcNow(newYear);
        var sent = await player.AskAsync<byte[]?>("GetDataBase", before);

        var data = CoreZip.Unzip<DataBase>(Assert.IsType<byte[]>(sent));
        Assert.NotEqual(before, data.Version.ToString());
        Assert.True(IsOpen(data, FestivalType.Bingo, newYear));
        Assert.False(IsOpen(data, FestivalType.Christmas, newYear));
        Assert.Equal(
            new DateTime(2027, 11, 1, 0, 0, 0, DateTimeKind.Utc),
            data.FestivalBases[FestivalType.Christmas].StartTime
        );
        Assert.Null(await player.AskAsync<byte[]?>("GetDataBase", data.Version.ToString()));
    }
}
