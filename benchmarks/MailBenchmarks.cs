using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Logging.Abstractions;
using Vantrel.Model.Data.Mails;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;

namespace Vantrel.Benchmarks;

/// <summary>
/// One page of a mail box as the post office reads it, newest first, with its limit bound bare and bound inside a
/// sum, for a channel holding less than a page and more than one.
/// </summary>
public class MailBenchmarks
{
    private const int Page = 100;
    private const string Box = "Player:m0000001";

    private string folder = null!;
    private Store store = null!;
    private long now;

    [Params(20, 250)]
    public int Mails { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("vantrel-").FullName;
        store = new Store(folder);
        _ = new PostOffice(store, hub: null!, NullLogger<PostOffice>.Instance);
        var sent = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        store.Transact(() =>
        {
            // Other boxes beside, as on a server of many players.
            for (var i = 0; i < Mails * 50; i++)
            {
                var channel = i % 50 == 0 ? Box : $"Player:o{i % 50:D7}";
                var mail = new Mail
                {
                    MailId = $"mail{i:D7}",
                    Channel = channel,
                    Title = "보상",
                    SendTime = sent.AddMinutes(i),
                    ExpireTime = sent.AddDays(30),
                };
                store.Execute(
                    $"INSERT INTO mails VALUES ({mail.MailId}, {channel}, {mail.SendTime.Ticks}, {Blob.Pack(mail)})"
                );
            }
        });
        now = sent.AddYears(1).Ticks;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int BoundLimit() =>
        store
            .Query(
                $"SELECT body FROM mails WHERE channel = {Box} AND sent <= {now} ORDER BY sent DESC LIMIT {Page} OFFSET {0}",
                row => (byte[])row[0]
            )
            .Count;

    [Benchmark]
    public int SummedLimit() =>
        store
            .Query(
                $"SELECT body FROM mails WHERE channel = {Box} AND sent <= {now} ORDER BY sent DESC LIMIT {Page} + 0 OFFSET {0}",
                row => (byte[])row[0]
            )
            .Count;
}
