/*
 * Replays recorded payload bundles on a copy of the document, and runs data migrations between
 * chosen versions. The replay tests take the copy before the change is made, so it still holds the
 * old state that the bundle has to bring up to date.
 */
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Tests.Model.Documents;

public sealed class UpkeepTests : DocumentTestBase
{
    [Fact]
    public void OnlyTheNextBundleIsAppliedAndABadPathEndsIt()
    {
        var copy = DataBase.Copy(Game);
        Game.PreparePayloads("Gift");
        Give(new Diamond(5));
        Give(new SunStone(1));
        var json = DataBase.SerializeToJson(Game.LastPayloadBundle);

        // Works on a copy of the copy, so the attempt with the bad path leaves the state for the
        // good replay alone.
        Assert.False(Replay(DataBase.Copy(copy), json.Replace("Currencies", "Nowhere")));
        Assert.True(Replay(copy, json));
        Assert.False(Replay(copy, json));
        Assert.Equal((305, 1), (copy.GetCurrencyCount<Diamond>(), copy.GetCurrencyCount<SunStone>()));
    }

    [Theory]
    [InlineData("99")]
    [InlineData("first")]
    public void AListStepThatNamesNoEntryRefusesTheBundle(string index)
    {
        Game.Statistics.UnlockedDifficult = DifficultyInfo.Hell;
        Give(new Orichalcum(1000));
        var copy = DataBase.Copy(Game);
        Game.PreparePayloads("Enchant");
        Game.EnchantArtifact(Game.Artifacts[0].Type, 1);
        var json = DataBase.SerializeToJson(Game.LastPayloadBundle);
        // The path's tab and newline appear in the JSON as escapes, hence the verbatim strings.
        // Without this match the Replace below would change nothing.
        Assert.Contains(@"Artifacts\t0\n", json);

        Assert.False(Replay(copy, json.Replace(@"Artifacts\t0\n", $@"Artifacts\t{index}\n")));
        Assert.Equal(0, copy.Artifacts[0].Level);
    }

    private static bool Replay(Game game, string bundle) =>
        game.ExecutePayloadBundle(DataBase.DeserializeFromJson<PayloadBundle>(bundle), executesPayloads: true);

    [Fact]
    public void OnlyTheStepsBetweenTheTwoVersionsRun()
    {
        Game.Artifacts.Clear();
        Game.DataVersion = new(1, 10, 0);
        DataBase.Instance.Version = new(1, 56, 0);
        Game.MigrationData();
        Assert.Equal((3, 0), (Game.GetCurrencyCount<HardcoreTicket>(), Game.Artifacts.Count));

        // With the tickets paid away, a second run of the earlier step would show: the count has
        // to stay 0 while the later steps add ten artifacts.
        Game.TryPay(new HardcoreTicket(3));
        DataBase.Instance.Version = new(1, 72, 0);
        Game.MigrationData();
        Assert.Equal((0, 10), (Game.GetCurrencyCount<HardcoreTicket>(), Game.Artifacts.Count));
    }
}
