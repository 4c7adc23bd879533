using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.DecisionViews.NextButtons;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Support.Driving;

/// <summary>The steps of a run that several tests and pictures share.</summary>
public static class RoomPlay
{
    /// <summary>A boss's time with its overtime and its banners, in seconds.</summary>
    public const double LongestFight = 80;

    const int MostTaps = 12;

    /// <summary>A point of the field at which no view has a control.</summary>
    public static Vector2 Anywhere { get; } = new(10, 1500);

    public static Room Room => Client.Game.Dungeon.GetCurrentActivatedRoom();

    public static BattleController Battle => SceneTree.Find<BattleRenderer>()!.Controller;

    /// <summary>The legs of whoever stands on a place of the field.</summary>
    public static Vector2 ScreenPointOf(Vector place) => Camera.WorldToScreen(place.ToVector2() + new Vector2(0, 0.6f));

    /// <summary>Drags whoever stands on a place of the field to another, before a fight.</summary>
    public static GameDriver DragOnField(this GameDriver game, Vector from, Vector to) =>
        game.Drag(ScreenPointOf(from), ScreenPointOf(to)).Settle();

    /// <summary>
    /// Opens the lesson on stat points over whatever the screen shows, as a hero's level-up does: it points at a hero
    /// card of the shelf, counted from the left, the first unless another is named.
    /// </summary>
    public static void OpenStatLesson() => OpenStatLesson(0);

    public static void OpenStatLesson(int card) =>
        Lessons
            .HeroStat(() =>
                SceneTree
                    .FindAll<HeroBattleCardView>()
                    .OrderBy(view => view.Object.ScreenBox.Left)
                    .ElementAt(card)
                    .Object.Find<Button>()!
            )
            .SetParent(UICanvas.Instance.OverlayPanel)
            .Get<TutorialController>()!
            .Reinitialize(null);

    /// <summary>The options of an event that can be paid for, without the one that counts down.</summary>
    public static List<Button> OpenOptions() =>
        [
            .. SceneTree
                .FindAll<DecisionNextButton>()
                .Select(option => option.Object.Find<Button>()!)
                .Where(button => button.Interactable),
        ];

    /// <summary>Taps through the typed lines of a meeting, and waits for its options to fade in.</summary>
    public static GameDriver SkipLines(this GameDriver game)
    {
        game.WaitFor<TextTypingPanel>();
        for (var tap = 0; tap < MostTaps && game.Find<TextTypingPanel>() is not null; tap++)
            game.TapAt(Anywhere);
        return game.WaitUntilGone<TextTypingPanel>(seconds: 1).Wait(2 * IFadeIn.Seconds);
    }

    /// <summary>Signs in a player who has cleared a run, which gives the ranked modes their heroes, and begun another.</summary>
    /// <param name="inWorld">Whether the game is logged in to a world in this process rather than to a server.</param>
    public static GameDriver SignInForRankedModes(this GameDriver game, Action<Game>? edit = null, bool inWorld = false)
    {
        game.Enter(Account.RichRun with { Edit = edit }, inWorld).Call(hub => hub.JumpStageTest(DataBase.MaxStage + 1));
        game.Call(hub => hub.AddItemTest(new ArenaTicket(1)));
        game.Call(hub => hub.Rebirth(isSunStone: false));
        game.Call(hub => hub.PrepareDungeon(DifficultyInfo.Normal, ""));
        game.Call(hub => hub.OpenDungeon());
        return game;
    }

    /// <summary>Signs a rich player in, enters the tower, and places the party.</summary>
    /// <param name="edit">What else the stored game holds before the sign-in.</param>
    /// <param name="portals">
    /// How many portals the season's tower has, where the test chooses: the season is the world's, so the player is
    /// then seated in a world of its own.
    /// </param>
    public static GameDriver EnterTower(
        this GameDriver game,
        Action<Game>? edit = null,
        bool inWorld = false,
        int? portals = null
    )
    {
        var account = Account.RichRun with
        {
            Edit = stored =>
            {
                PrepareFor(DungeonType.ChaosOfTower, stored);
                edit?.Invoke(stored);
            },
        };
        if (portals is { } count)
        {
            game.OpenInWorld(game.Own(WorldInHand.MakeApart()), account);
            game.Call(hub => hub.ForceChaosOfTowerValueChangeTest(count, groupIndex: 1));
        }
        else
            game.Enter(account, inWorld);
        game.Call(hub => hub.CreateChaosOfTowerDungeonRoom(isUsePotion: false));
        game.OpenScene(ScenePath.ChaosOfTower).WaitFor<ChaosOfTowerDeployDecisionView>();
        return game.Deploy(DungeonType.ChaosOfTower);
    }

    /// <summary>The server has no guild wars, so the room is made by the client's own copy of the model.</summary>
    public static GameDriver EnterGuildWarDefense(this GameDriver game, bool inWorld = false)
    {
        game.Enter(Account.RichRun with { Edit = stored => PrepareFor(DungeonType.GuildWarDefense, stored) }, inWorld);
        game.Run(() => Client.Game.Dungeon.CreateGuildWarDefenseDungeonRoom(GuildWarBuildingType.Gate));
        game.OpenScene(ScenePath.GuildWarDefense).WaitFor<GuildWarDeployDecisionView>();
        return game;
    }

    static GameDriver Enter(this GameDriver game, Account account, bool inWorld) =>
        inWorld ? game.OpenInWorld(account) : game.SignIn(account);

    /// <summary>Puts the first cards of a mode on the field.</summary>
    public static GameDriver Deploy(this GameDriver game, DungeonType mode)
    {
        var cards = Client
            .Game.GetItemInfos()
            .Where(info => info.Item is HeroCard && info.HasState(mode.GetDefaultItemState()));
        foreach (var (card, slot) in cards.Zip(DeckStateExtensions.BattleStates).ToList())
            game.Call(hub => hub.DeployHeroInBattle(mode, slot, card.Key));
        return game;
    }

    static void PrepareFor(DungeonType mode, Game game)
    {
        game.TryAddItem(new ChaosOfTowerTicket(1), ItemState.Bag);
        foreach (var info in game.GetHeroInfos(mode).Take(DeckStateExtensions.BattleStates.Length))
            info.SetDeckState(DeckState.Pile);
    }
}
