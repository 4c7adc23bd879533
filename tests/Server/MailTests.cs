/*
 * Tests a player's mail from sending to claiming: the post office that stores it, the outbox
 * through which an operator's letters reach a running server, and the `mail` command that writes
 * such letters. The tests join players to a server from the fixture, send through the post office
 * or leave a letter in the outbox, and then read the player's mail box to see what arrived. Where
 * a test waits for news of a mail, it notes the ids already in the box first, since a new player
 * starts with a welcome gift. The derived class repeats the tests on PostgreSQL and adds one in
 * which the database connection is cut midway.
 */
using System.Diagnostics;
using Npgsql;
using Vantrel.Desktop.Serving;
using Vantrel.Model.Data.Mails;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Network;
using Vantrel.Server.Worlds;

namespace Vantrel.Tests.Server;

/// <summary>
/// Left unsealed because the PostgreSQL class inherits these tests; a test added here runs there
/// too unless its attribute limits it.
/// </summary>
public class MailTests : ServerFixture
{
    [StoreFact]
    public async Task ANewPlayerFindsAWelcomeGiftThatPaysOnce()
    {
        var player = await JoinAsync();
        var before = player.Game.GetCurrencyCount<Diamond>();
        var welcome = Assert.Single((await player.AskAsync<MailBox>("GetMailBox")).Mails);

        await player.RunAsync("GetMailReward", welcome.MailId);
        // The second claim must neither fail nor pay: the balance checked next allows for one gift
        // of 100, not 200.
        await player.RunAsync("GetMailReward", welcome.MailId);
        Assert.Equal(before + 100, player.Game.GetCurrencyCount<Diamond>());
        Assert.True(player.Game.RewardedMails.ContainsKey(welcome.MailId));

        // A claimed mail stays in the box, where it shows as read.
        Assert.Equal(welcome.MailId, Assert.Single((await player.AskAsync<MailBox>("GetMailBox")).Mails).MailId);
    }

    [StoreFact]
    public async Task ExpiredMailDoesNotCrowdLiveMailOutOfTheBox()
    {
        var player = await JoinAsync();
        var post = Service<PostOffice>();
        var now = Time.GetUtcNow().UtcDateTime;
        // Dates a mail by its age, so that whether it has expired follows from age against
        // lasting: sent 1 hour ago and lasting 30 minutes, it ran out half an hour ago.
        Mail Letter(string title, TimeSpan age, TimeSpan lasting) =>
            new(ChannelType.Single, player.GameId, false, title, "", [new Diamond(1)], now - age, lasting);

        var live = Letter("live", TimeSpan.FromDays(10), TimeSpan.FromDays(30));
        _ = post.Send(live);
        // The expired letters are between 1 and 120 hours old, so all of them are newer than the
        // live one of ten days. A box that took its newest mails first and dropped the expired
        // ones afterwards could lose the live letter.
        for (var i = 0; i < 120; i++)
        {
            _ = post.Send(Letter($"gone {i}", TimeSpan.FromHours(i + 1), TimeSpan.FromMinutes(30)));
        }

        var box = (await player.AskAsync<MailBox>("GetMailBox")).Mails;
        Assert.Contains(box, mail => mail.MailId == live.MailId);
        Assert.DoesNotContain(box, mail => mail.Title.StartsWith("gone", StringComparison.Ordinal));
    }

    [StoreFact]
    public async Task AnOperatorsLetterIsHeardOfAndLeavesTheOutboxOnlyOnceItsMailIsStored()
    {
        var player = await JoinAsync();
        var now = Time.GetUtcNow().UtcDateTime;
        var mail = new Mail(
            ChannelType.Single,
            player.GameId,
            false,
            "Kept",
            "",
            [new Diamond(1)],
            now,
            TimeSpan.FromDays(1)
        );
        var letter = new Outbox(Folder).Drop(mail);
        var outbox = Service<Outbox>();
        // Taken before the delivery, so that the welcome gift is not mistaken for the operator's
        // mail.
        var known = await MailIdsAsync(player);

        // Delivery starts only inside this call, with the listener given beside it, so the news
        // cannot pass before anyone waits for it.
        var heard = await HeardOnceStoredAsync(() => outbox.Deliver(now), () => NextNewMailAsync(player, known));
        Assert.Equal(mail.MailId, heard);
        Assert.False(File.Exists(letter));
        Assert.Contains((await player.AskAsync<MailBox>("GetMailBox")).Mails, mail => mail.Title == "Kept");
    }

    /// <summary>
    /// What a stop or an operator's hand can leave in the outbox: a letter whose mail went out just before the server
    /// stopped, and letters that hold no mail at all. The first is not sent again, the others are set aside, and
    /// none of them holds back the letters behind it.
    /// </summary>
    [StoreFact]
    public async Task LettersLeftByAStopOrUnreadableGoOnceOrAsideAndHoldUpNoOther()
    {
        var player = await JoinAsync();
        var (store, post, outbox) = (
            Service<Vantrel.Server.Storage.IStorage>(),
            Service<PostOffice>(),
            Service<Outbox>()
        );
        var now = Time.GetUtcNow().UtcDateTime;
        Mail Letter(string title) =>
            new(ChannelType.Single, player.GameId, false, title, "", [new Diamond(1)], now, TimeSpan.FromDays(1));

        var (sentBeforeTheStop, queued) = (Letter("Once"), Letter("Queued"));
        // Both letters are posted to the store, but only the first has its mail sent directly
        // below. That leaves it as a stop between sending and marking would: the mail is out while
        // the outbox still holds the letter.
        Outbox.Post(store, sentBeforeTheStop);
        Outbox.Post(store, queued);
        store.Execute($"INSERT INTO outbox_letters VALUES ('torn', {new byte[] { 1, 2, 3 }}, 0)");
        await post.Send(sentBeforeTheStop);
        var folder = Path.GetDirectoryName(new Outbox(Folder).Drop(Letter("Behind")))!;
        // Two different ways to hold no mail: an empty file is not JSON at all, while `null`
        // parses without error and yields no object.
        File.WriteAllText(Path.Combine(folder, "empty.json"), "");
        File.WriteAllText(Path.Combine(folder, "nothing.json"), "null");

        await outbox.Deliver(now);

        var titles = (await player.AskAsync<MailBox>("GetMailBox")).Mails.Select(mail => mail.Title).ToList();
        // A second sending of the first letter would show here as two mails of this title.
        Assert.Single(titles, "Once");
        Assert.Contains("Behind", titles);
        Assert.Contains("Queued", titles);
        Assert.Equal(
            (Outbox.Standing.Sent, Outbox.Standing.Refused, Outbox.Standing.Sent),
            (
                Outbox.StandingOf(store, sentBeforeTheStop.MailId),
                Outbox.StandingOf(store, "torn"),
                Outbox.StandingOf(store, queued.MailId)
            )
        );
        // The good letter's file is gone and the bad ones stay under a new name. The names are
        // sorted because the file system promises no order.
        Assert.Equal(
            ["empty.json.refused", "nothing.json.refused"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order()
        );
    }

    /// <summary>
    /// If delivery blocked this thread while waiting for a commit of its own, the commit could
    /// never complete, as this is the thread that completes it.
    /// </summary>
    [StoreFact(OnlySqlite = "commits complete on a thread of the store's own")]
    public async Task TheOutboxReachedWhereCommitsCompleteHoldsUpNoCommit()
    {
        var player = await JoinAsync();
        var now = Time.GetUtcNow().UtcDateTime;
        var letter = new Outbox(Folder).Drop(
            new Mail(ChannelType.Single, player.GameId, false, "Late", "", [new Diamond(1)], now, TimeSpan.FromDays(1))
        );

        // As after a player's snapshot, whose commit the housekeeping awaits before it turns to the outbox.
        var delivered = await OnCompletingThread(() => Service<Outbox>().Deliver(now));
        // The time limit turns such a deadlock into a failed test instead of a run that hangs.
        await delivered.WaitAsync(Limit);
        Assert.False(File.Exists(letter));
        Assert.Contains((await player.AskAsync<MailBox>("GetMailBox")).Mails, mail => mail.Title == "Late");
    }

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>Starts work on the thread where commits complete; its task, once it has handed that thread back.</summary>
    private async Task<Task> OnCompletingThread(Func<Task> work)
    {
        var store = Service<Vantrel.Server.Storage.IStorage>();
        while (true)
        {
            // Continuations run elsewhere, so that setting the result does not carry the rest of
            // the test onto the completing thread.
            var started = new TaskCompletionSource<Task?>(TaskCreationOptions.RunContinuationsAsynchronously);
            store.Transact(() => { });
            // A synchronous continuation runs on the thread that completes the commit, unless the
            // commit is already complete when it is attached; then it runs right here. In that
            // case the work is not started, null is returned, and the loop tries another commit.
            _ = store
                .TakeCommit()
                .ContinueWith(
                    _ => started.SetResult(Vantrel.Server.Storage.LogSync.IsCompletingThread ? work() : null),
                    TaskContinuationOptions.ExecuteSynchronously
                );
            if (await started.Task.WaitAsync(Limit) is { } task)
            {
                return task;
            }
        }
    }

    [StoreFact]
    public void AMailWithNothingToClaimIsNotSent()
    {
        var empty = new Mail(
            ChannelType.All,
            "",
            false,
            "Hello",
            "",
            [],
            Time.GetUtcNow().UtcDateTime,
            TimeSpan.FromDays(1)
        );
        // The refusal comes at once, before anything is stored.
        void SendEmpty() => _ = Service<PostOffice>().Send(empty);
        // The helper discards the task, so only an exception thrown before `Send` returns can be
        // caught; one stored in the task would go unseen and fail the test.
        Assert.Throws<ArgumentException>(SendEmpty);
        Assert.Throws<ArgumentException>(() => new Outbox(Folder).Drop(empty));
        Assert.False(Service<PostOffice>().Has(empty.MailId));
    }

    [StoreFact]
    public async Task TheOperatorsMailReachesEveryPlayerOnceOnTheServersClockAndABadRewardIsRefused()
    {
        // The server's world stands weeks ahead of the operator's machine: a week's mail stamped by the operator's
        // clock would have run out there before it was sent.
        var serverNow = TimeProvider.System.GetUtcNow().UtcDateTime.AddDays(40);
        // The server process reads its time from this file, written in the round-trip format so
        // that the value stays exact and in UTC.
        var clockFile = Path.Combine(Folder, "clock");
        await File.WriteAllTextAsync(clockFile, serverNow.ToString("O"));
        await StartProcessAsync(isTestZone: true, clockFile);
        var (first, second) = (await JoinAsync(), await JoinAsync());
        var (firstKnown, secondKnown) = (await MailIdsAsync(first), await MailIdsAsync(second));

        var (code, output) = await RunAsync([
            "mail",
            "--data",
            Folder,
            .. DatabaseArguments,
            "--title",
            "Maintenance",
            "--text",
            "Sorry!",
            "--reward",
            "Diamond:50",
            "SunStone:2",
        ]);
        Assert.True(code == 0, output);
        var id = await NextNewMailAsync(first, firstKnown);
        Assert.Equal(id, await NextNewMailAsync(second, secondKnown));
        Assert.Contains($"Sent mail {id}.", output);

        var mail = (await second.AskAsync<MailBox>("GetMailBox")).Mails.Single(mail => mail.MailId == id);
        Assert.Equal(("Maintenance", "Sorry!"), (mail.Title, mail.Description));
        // The stamp must come from the server's clock; ten minutes allow for the time the test
        // takes to get here.
        Assert.InRange(mail.SendTime, serverNow, serverNow.AddMinutes(10));
        // No duration was given to the command, so this is its default.
        Assert.Equal(TimeSpan.FromDays(7), mail.ExpireTime - mail.SendTime);
        var diamonds = second.Game.GetCurrencyCount<Diamond>();
        await second.RunAsync("GetMailReward", id);
        await second.RunAsync("GetMailReward", id);
        Assert.Equal(
            (diamonds + 50, 2),
            (second.Game.GetCurrencyCount<Diamond>(), second.Game.GetCurrencyCount<SunStone>())
        );

        // In turn: a count of zero, a count that is no number, an unknown name, a name refused
        // even with a valid count, and a missing count.
        foreach (var reward in (string[])["Diamond:0", "Diamond:many", "Nothing:5", "Equip:1", "Diamond"])
        {
            var (refused, message) = await RunAsync([
                "mail",
                "--data",
                Folder,
                .. DatabaseArguments,
                "--title",
                "x",
                "--reward",
                reward,
            ]);
            Assert.True(refused == 1, $"{reward}: {message}");
        }
        // One new mail in all: the repeated claim and the five refused commands added none.
        Assert.Single((await MailIdsAsync(second)).Except(secondKnown));
        if (Database is null)
            Assert.Empty(Directory.EnumerateFiles(Path.Combine(Folder, Outbox.FolderName)));
    }

    internal static async Task<(int Code, string Output)> RunAsync(params string[] arguments)
    {
        using var process = Process.Start(LocalServer.CreateStartInfo(arguments))!;
        process.StandardInput.Close();
        // Both streams are read from before the wait for exit; otherwise a child that filled one
        // pipe would block on writing and never end.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, await output + await errors);
    }
}

/// <summary>The same tests with the games kept in PostgreSQL.</summary>
[OnPostgres]
public sealed class MailTestsOnPostgres : MailTests
{
    /// <summary>
    /// The database goes out of reach while the operator waits to hear that the server has sent the mail. The mail is
    /// already stored, and the server sends it from there: the operator must not be told that no mail was sent.
    /// </summary>
    [StoreFact]
    public async Task AMailStoredBeforeTheDatabaseWentOutOfReachIsNotCalledUnsent()
    {
        // No server runs, so that the letter waits while the operator watches it.
        await StopAsync();
        var given = new NpgsqlConnectionStringBuilder(DatabaseGiven);
        // The command connects through this relay, while the test's own queries go straight to the
        // database and still work after the cut.
        using var relay = new DatabaseRelay(given.Host!, given.Port);
        (given.Host, given.Port) = ("127.0.0.1", relay.Port);

        var sending = RunAsync([
            "mail",
            "--data",
            Folder,
            "--database",
            given.ConnectionString,
            "--title",
            "Kept",
            "--reward",
            "Diamond:1",
        ]);
        // The cut must wait until the letter is stored; made earlier, it would test a command that
        // truly sent nothing.
        for (var waited = Stopwatch.StartNew(); LettersWaiting() == 0; await Task.Delay(50))
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "the letter never reached the database");
        relay.Cut();
        var (code, output) = await sending;

        Assert.True(code == 0, output);
        Assert.Contains("waits in the database", output);
        // The letter still waits, neither lost nor withdrawn by the command when its connection
        // broke.
        Assert.Equal(1, LettersWaiting());
    }

    private long LettersWaiting()
    {
        using var connection = new NpgsqlConnection(DatabaseGiven);
        connection.Open();
        using var command = new NpgsqlCommand("SELECT count(*) FROM outbox_letters WHERE refused = 0", connection);
        try
        {
            return (long)command.ExecuteScalar()!;
        }
        catch (PostgresException exception) when (exception.SqlState == PostgresErrorCodes.UndefinedTable)
        {
            // The table may not exist yet when polling begins, which means that no letter has been
            // stored.
            return 0;
        }
    }
}
