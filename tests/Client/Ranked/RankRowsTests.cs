using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Server.Identity;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Profiles;
using Vantrel.UI.RankerViews;
using Vantrel.UI.RankListViews;

namespace Vantrel.Tests.Screens.Ranked;

/// <summary>
/// The rows of a ranking list are kept when the list goes and made again for the next one: what a row shows must be
/// its new ranker's, in the new list's order, and nothing of an earlier showing.
/// </summary>
public sealed class RankRowsTests : IDisposable
{
    readonly GameDriver game = GameDriver.OnItsOwnServer();

    TestServer Server => game.Server;

    public void Dispose() => game.Dispose();

    /// <summary>The arena ladders as the server numbers them, by difficulty.</summary>
    static readonly Dictionary<int, string[]> Entrants = new()
    {
        [DifficultyInfo.Normal] = ["Anna", "Bert", "Cleo"],
        [DifficultyInfo.Normal + 1] = ["Dora", "Egon", "Fern", "Gail"],
    };

    const string Portrait = "Misterious";

    void Enter()
    {
        using var store = new Store(Server.DataFolder);
        store.Transact(() =>
        {
            foreach (var (ladder, names) in Entrants)
            {
                foreach (var (place, name) in names.Index())
                {
                    var id = $"{ladder}-{name}";
                    Accounts.SeedIn(store, id);
                    SavedGames.SeedProfileIn(store, id, id, name);
                    // The first ladder's players chose a portrait; the second's never did.
                    if (ladder == DifficultyInfo.Normal)
                        store.Execute($"UPDATE players SET icon = {Portrait} WHERE game_id = {id}");
                    var score = 3000.0 - place;
                    var entry = new Ranker
                    {
                        GameId = id,
                        Difficult = ladder,
                        Score = score,
                    };
                    Rankings.StandIn(store, ladder, id, score, place, entry);
                }
            }
        });
    }

    List<RankerView> Rows() =>
        [.. game.Find<RankerListPanel>()!.Object.FindAll<RankerView>().Where(row => row.Ranker.Rank > 0)];

    static string[] Names(List<RankerView> rows) =>
        [.. rows.Select(row => row.Object.FindAll<Label>().First(label => label.Text == row.Ranker.NickName).Text)];

    /// <summary>Whether each row's portrait shows the picture.</summary>
    static bool[] Show(List<RankerView> rows, Sprite? picture) =>
        [
            .. rows.Select(row =>
                row.Object.FindAll<ProfileView>().Single().Object.FindAll<Image>().Any(image => image.Sprite == picture)
            ),
        ];

    void OpenArena(int difficulty)
    {
        game.Run(() => RankListPanel.Open(RankType.Arena, null));
        game.WaitUntil(() => game.Find<RankerListPanel>() is not null && !game.IsAwaitingServer(), "the arena list");
        game.Settle();
        Assert.Equal(difficulty, game.Find<RankerListPanel>()!.Filter.Difficult);
    }

    [Fact]
    public void AListOpenedAgainOrRefilledShowsItsOwnRankersInOrderOnTheRowsOfTheLastShowing()
    {
        game.SignInForRankedModes();
        Enter();
        // The server keeps each ladder's order once read: a new start reads the entrants from the store.
        Server.Restart();
        game.LogIn();

        var normal = Entrants[DifficultyInfo.Normal];
        OpenArena(DifficultyInfo.Normal);
        var first = Rows();
        Assert.Equal(normal, Names(first));
        Sprite? portrait = null;
        game.Run(() => portrait = Assets.GetSprite(PreloadAtlas.PortraitSquare, Portrait));
        Assert.NotNull(portrait);
        Assert.All(Show(first, portrait), Assert.True);

        game.Back().WaitUntilGone<RankModePanel>();
        OpenArena(DifficultyInfo.Normal);
        var again = Rows();
        Assert.Equal(normal, Names(again));
        // The same rows, taken again in the order in which they were shown.
        Assert.Equal(first, again);

        // Another difficulty refills the list that stands: four rows where three stood, none of them left as it was.
        game.Tap("filterButton");
        game.WaitFor<RankerSearchFilterPanel>();
        game.Run(() =>
            game.Find<RankerSearchFilterPanel>()!.Object.FindAll<Toggle>()[DifficultyInfo.Normal].IsOn = true
        );
        game.Back().Settle();
        var harder = Rows();
        Assert.Equal(Entrants[DifficultyInfo.Normal + 1], Names(harder));
        Assert.Equal(first, harder.Take(first.Count));
        Assert.All(harder, row => Assert.Equal(DifficultyInfo.Normal + 1, row.Ranker.Difficult));
        // Players without a portrait show none, not the one that their row showed for another.
        Assert.All(Show(harder, portrait), Assert.False);
    }
}
