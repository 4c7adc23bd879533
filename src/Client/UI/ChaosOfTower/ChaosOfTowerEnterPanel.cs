/*
 * Runs the entry page of the tower. OnCreateView sets the fixed texts and clicks, OnInitializeView
 * builds the floor list and starts the ticket timer, and OnUpdateView redraws the winner, heroes,
 * monsters and the state of the enter button. Most of the data comes from the server board, and
 * the winner is handed in through Push. While the page is active, changes in the currencies, the
 * board or a tower hero's grade cause a redraw.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.RankListViews;

namespace Vantrel.UI.ChaosOfTower;

/// <summary>
/// The tower's entry: last season's winner, the monsters of the current group, the day's five heroes, the
/// first-clear rewards of the floors, the tickets, and the climb.
/// </summary>
public sealed partial class ChaosOfTowerEnterPanel : ComponentView
{
    public const int MaxTickets = 3;
    /// <summary>
    /// The number of floor rows made in OnInitializeView.
    /// </summary>
    public const int Floors = 10;
    const string TicketColor = "#FCF9F0";
    const string EliteSuffix = "Elite";

    Ranker? hallOfFameRanker;
    HeroCardToolView? cardToolView;
    SceneObject stageInfoTransform = null!;
    Switcher switcher = null!;
    ProfileView profileView = null!;
    Label guildText = null!;
    Label nickNameText = null!;
    Label floorText = null!;
    Label scoreText = null!;
    Label hallOfFameTitleText = null!;
    Label hallOfFameText = null!;
    Label monsterTitleText = null!;
    Label enterText = null!;
    Image[] monsterImages = [];
    Image[] bossMonsterImages = [];
    HeroDeckCardView[] heroDeckCardViews = [];
    Label ticketCountText = null!;
    Button enterButton = null!;
    Button helperButton = null!;
    SceneObject buttonDim = null!;
    SceneObject dim = null!;
    TimeWarpPotionView timeWarpPotionView = null!;
    /// <summary>
    /// The running ticket timer, kept so that a new initialisation can stop it.
    /// </summary>
    Routine? timer;
    /// <summary>
    /// The heroes whose grade this page listens to. The list is kept because the game's own may
    /// have changed by the time the listeners are removed.
    /// </summary>
    List<HeroInfo> heardHeroes = [];

    /// <summary>
    /// Looks up Client.Game on each use instead of holding on to one instance.
    /// </summary>
    static Game Game => Client.Game;

    public static ChaosOfTowerEnterPanel Push(SceneObject parent, Ranker? hallOfFameRanker) =>
        ViewStacker.PushView<ChaosOfTowerEnterPanel>(parent, view => view.hallOfFameRanker = hallOfFameRanker);

    protected override void OnCreateView()
    {
        hallOfFameTitleText.Text = Local.Format("명예의 전당");
        monsterTitleText.Text = Local.Format("등장 몬스터");
        enterText.Text = Local.Format("도전");
        hallOfFameText.Text = Local.Format("전 시즌 우승자가 없습니다.");
        // The potion's switch is read at the click, so the room is made with its state at that
        // moment.
        enterButton.Clicked.SetListener(() =>
            UICanvas.Run(Client.GameHub.CreateChaosOfTowerDungeonRoom(timeWarpPotionView.IsOn))
        );
        helperButton.Clicked.SetListener(ShowHelp);
        foreach (var (index, card) in heroDeckCardViews.Index())
            card.SetTouchedListener(() => OnCardTouched(card));
    }

    protected override void OnInitializeView()
    {
        // Clears the old rows first, or a second initialisation would list the floors twice.
        Assets.ReleaseChildren(stageInfoTransform);
        // Counts down, so the highest floor is the first row and floor 1 the last.
        for (var floor = Floors; floor >= 1; floor--)
            ChaosOfTowerStageInfoView.Create(stageInfoTransform, floor);
        timeWarpPotionView.ReInitialize(DungeonType.ChaosOfTower);
        // Stops the earlier timer before the next one starts, so repeated initialisation does not
        // pile up timers.
        this.StopRoutineWithNull(ref timer);
        timer = this.RunEvery(0, 1, UpdateTimeText);
    }

    protected override void OnActiveView(bool active)
    {
        Game.Currencies.SetListener(this, active, _ => UpdateView());
        Game.SetPropertyListener(this, active, UpdateView, nameof(Game.ServerBoard));
        // Listeners are taken off the old heroes before the list is replaced. This covers leaving
        // the page, where the list becomes empty, and a repeated activation, where the hero set
        // may differ.
        foreach (var hero in heardHeroes)
            hero.Hero.SetPropertyListener(this, false, UpdateView, nameof(Hero.Grade));
        heardHeroes = active ? [.. Game.GetHeroInfos(DungeonType.ChaosOfTower)] : [];
        foreach (var hero in heardHeroes)
            hero.Hero.SetPropertyListener(this, true, UpdateView, nameof(Hero.Grade));
    }

    protected override void OnUpdateView()
    {
        DrawWinner();
        DrawHeroes();
        DrawMonsters();
        var registered = ModeDeck.HasDeck(Game, DungeonType.ChaosOfTower);
        // Entering needs both a registered deck and a ticket. With a deck but no ticket just the
        // button is covered; without a deck the left column is covered too.
        var canEnter = registered && Game.GetCurrencyCount(nameof(ChaosOfTowerTicket)) > 0;
        enterButton.Interactable = canEnter;
        buttonDim.SetActive(!canEnter);
        dim.SetActive(!registered);
        UpdateTimeText();
    }

    void DrawWinner()
    {
        switcher.IsOn = hallOfFameRanker is { Rank: > 0 };
        // A missing ranker and one with rank 0 are treated alike. The pattern also gives the
        // non-null winner used below, and the return skips labels that the switcher has hidden.
        if (hallOfFameRanker is not { Rank: > 0 } winner)
            return;
        profileView.ReInitialize(winner);
        guildText.Text = winner.GuildName;
        nickNameText.Text = winner.NickName;
        var (_, floor, points) = winner.GetChaosOfTowerRankInfo();
        floorText.Text = Local.Format("{0}층", floor);
        scoreText.Text = $"{points}";
    }

    void DrawHeroes()
    {
        // Take stops at the number of cards, so a longer list from the board cannot run past the
        // array.
        foreach (var (index, code) in Game.ServerBoard.ChaosOfTowerHeroes.Take(heroDeckCardViews.Length).Index())
        {
            HeroInfo? hero = Game.GetHeroInfo(DungeonType.ChaosOfTower, code);
            // A hero not yet in the tower deck is drawn from the story one: a copy is made for
            // this dungeon and marked Out. OnCardTouched relies on that mark to tell the two
            // apart. A code found in neither place leaves its card as it was.
            if (hero is null && Game.TryGetHeroInfo(DungeonType.Stage, code, out var story))
            {
                hero = story.CloneToExtraDungeon(DungeonType.ChaosOfTower);
                hero.SetDeckState(DeckState.Out);
            }
            if (hero is not null)
                heroDeckCardViews[index].ReplaceHero(hero, false);
        }
    }

    void DrawMonsters()
    {
        // Keeps the stages of the current group and one entry for each pair of monster and rank. A
        // monster met on five floors gets one picture, but one that occurs as both normal and
        // elite stays in both lists.
        var kinds = DataBase
            .Instance.ChaosOfTowerStageBases.Values.Where(stage =>
                stage.Group == Game.ServerBoard.ChaosOfTowerGroupIndex
            )
            .DistinctBy(stage => (stage.MonsterCode, stage.EntityRank))
            .ToList();
        Show(monsterImages, kinds.Where(kind => kind.EntityRank == EntityRank.Normal), EliteSuffix);
        Show(bossMonsterImages, kinds.Where(kind => kind.EntityRank == EntityRank.Elite), "");
    }

    static void Show(Image[] images, IEnumerable<ChaosOfTowerStageBase> kinds, string suffix)
    {
        // Kinds beyond the number of images are dropped: with 4 images, a fifth kind is not drawn.
        foreach (var (index, kind) in kinds.Take(images.Length).Index())
            images[index].Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, kind.MonsterCode + suffix);
    }

    void OnCardTouched(HeroDeckCardView card)
    {
        if (card.HeroInfo is not { } hero)
            return;
        // A hero in the deck opens the full hero panel, along with the tower heroes chosen for the
        // day. One marked Out gets the small card tool instead, without the detail view.
        if (hero.DeckState != DeckState.Out)
        {
            HeroPanel.Push(
                UICanvas.Instance.DefaultStacker.Transform,
                hero,
                [
                    .. Game.GetHeroInfos(DungeonType.ChaosOfTower)
                        .Where(info => Game.ServerBoard.ChaosOfTowerHeroes.Contains(info.Hero.Code)),
                ],
                CombatPreparer.CreateFromHell(Client.ExtraBuffs)
            );
            return;
        }
        // Releases the previous tool before making another, so touching several cards does not
        // leave a row of them on the overlay.
        if (cardToolView is not null)
            Assets.ReleaseInstance(cardToolView);
        cardToolView = HeroCardToolView.Create(
            UICanvas.Instance.OverlayPanel,
            hero,
            card.Object,
            Game.Dungeon.State == DungeonState.Closed,
            canViewDetail: false
        );
    }

    void UpdateTimeText()
    {
        // Called by the timer and by each redraw. With 2 tickets it shows "2/3"; with none it
        // shows a clock, which is why the text needs regular refreshing.
        var tickets = Game.GetCurrencyCount(nameof(ChaosOfTowerTicket));
        ticketCountText.Text =
            tickets >= 1
                ? $"{$"{tickets}".AddColorTag(TicketColor)}/{MaxTickets}"
                : RankTexts.TicketClock(Game.ServerBoard.GetWorldBossSeasonEndTime());
    }

    void ShowHelp()
    {
        // The hour is worked out once and used in both the ticket and the season text. The 3
        // tickets and 5 heroes are written out in the sentences below, so a change to MaxTickets
        // or HeroCards has to be made there as well.
        var time = RankTexts.DailyUpdateTime();
        HelpPanel.Create(
            UICanvas.Instance.DefaultStacker.Transform,
            Local.Format("혼돈의 탑"),
            [
                new(
                    Local.Format("혼돈의탑 전투덱"),
                    [
                        Local.Format(
                            "혼돈의탑에 등록된 영웅은 최대 레벨이며, 기질과 장비, 영웅 강화를 자유롭게 변경할 수 있습니다."
                        ),
                        Local.Format("등록된 정보는 직접 변경하지 않는 한 유지됩니다."),
                    ]
                ),
                new(Local.Format("혼돈의탑 입장권"), [Local.Format("매일 {0}시에 입장권 3개로 시작됩니다.", time)]),
                new(
                    Local.Format("승리"),
                    [
                        Local.Format("매일 무작위로 선정된 영웅 5명이 전투에 참여합니다."),
                        Local.Format("매일 무작위로 3개에서 8개 사이의 몬스터 포탈이 선택됩니다."),
                        Local.Format("전투 중 아군이 모두 전멸하면 도전이 종료됩니다."),
                        Local.Format("전멸한 층과 획득한 점수를 기준으로 순위가 결정됩니다."),
                    ]
                ),
                new(
                    Local.Format("시즌 종료"),
                    [Local.Format("매일 {0}시에 시즌이 종료되며, 혼돈의탑의 층수와 점수가 초기화됩니다.", time)]
                ),
            ]
        );
    }
}
