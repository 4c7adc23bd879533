/*
 * Shows the heroes available for an attack or a defence on one building and starts that battle
 * through the game hub. Push stores the building, the callback and the side, then initialisation
 * builds the hero cards and picks the banner to match. The side lives in the switcher, which
 * IsAttacker reads and nearly every later step branches on. While the panel is active it listens
 * to the currencies, so the piece count shown to an attacker stays current.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The waiting room before an attack or a defence: the guild war's heroes and the start.</summary>
public sealed partial class GuildWarEnterPanel : ComponentView, IEscapable
{
    const int PieceStyle = 7;

    GuildWarBuilding guildWarBuilding = new();
    /// <summary>
    /// Holds the panel's mode and no cards of its own. Layout creates it, so Layout has to run
    /// before Push's callback sets IsOn.
    /// </summary>
    Switcher switcher = null!;
    /// <summary>
    /// Runs after an attack has begun and the panel has been popped; the defence branch of Enter
    /// does not call it.
    /// </summary>
    Action? action;
    readonly List<HeroDeckCardView> heroDeckCardViews = [];
    SceneObject itemFrame = null!;
    TimeWarpPotionView timeWarpPotionView = null!;
    /// <summary>
    /// Parallel to banners: the same index stands for the same building type in both arrays.
    /// </summary>
    Switcher[] bannerSwitchers = [];
    SceneObject[] banners = [];
    Label titleText = null!;
    Label enterText = null!;
    Button enterButton = null!;
    Button helpButton = null!;
    Button closeButton = null!;
    SceneObject heroList = null!;
    /// <summary>
    /// The game whose currencies were listened to, kept so that the listener is taken off that same
    /// object even if Client.Game has changed since.
    /// </summary>
    Game? heardGame;

    public bool IsAttacker => switcher.IsOn;

    public IReadOnlyList<HeroDeckCardView> HeroCards => heroDeckCardViews;

    public static GuildWarEnterPanel Push(
        SceneObject parent,
        GuildWarBuilding guildWarBuilding,
        bool isAttacker,
        Action? action
    ) =>
        ViewStacker.PushView<GuildWarEnterPanel>(
            parent,
            view =>
            {
                (view.guildWarBuilding, view.action) = (guildWarBuilding, action);
                view.switcher.IsOn = isAttacker;
            }
        );

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>The player's heroes of the mode, in the order of the game's heroes.</summary>
    public static List<HeroInfo> Heroes(Game game, bool isAttacker)
    {
        // The mode decides which set of hero records is read. A hero without a record in it
        // becomes null and OfType drops it, so the list can be shorter than the hero table, or
        // empty.
        var mode = isAttacker ? DungeonType.GuildWarOffense : DungeonType.GuildWarDefense;
        return
        [
            .. DataBase
                .GetEntityBases<HeroBase>()
                .Select(hero => game.TryGetHeroInfo(mode, hero.Code, out var info) ? info : null)
                .OfType<HeroInfo>(),
        ];
    }

    protected override void OnCreateView()
    {
        titleText.Text = Local.Format("차원의 전장");
        enterButton.Clicked.SetListener(Enter);
        helpButton.Clicked.SetListener(ShowHelp);
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView()
    {
        enterText.Text = Local.Format(IsAttacker ? "도전" : "영웅 배치");
        // The view can be initialised again, so the old cards and the item icon are released
        // first; otherwise they would pile up beside the new ones.
        heroDeckCardViews.ForEach(card => Assets.ReleaseInstance(card));
        heroDeckCardViews.Clear();
        Assets.ReleaseChildren(itemFrame);

        var heroes = Heroes(Client.Game, IsAttacker);
        // Heroes marked Out still get a card below, but are left out of the list handed to
        // HeroPanel for browsing.
        var browsing = heroes.FindAll(hero => hero.DeckState != DeckState.Out);
        // One preparer serves all cards. Union merges the player's extra buffs with the war's
        // logistics buffs and drops duplicates; without a war the second set is empty.
        var preparer = CombatPreparer.CreateFromHell([
            .. Client.ExtraBuffs.Union(Client.SocialLoader.MyGuildWar?.LogisticsBuffs.GetLogisticsBuffs() ?? []),
        ]);
        foreach (var hero in heroes)
        {
            var card = HeroDeckCardView.CreateView(hero, false, heroList);
            card.SetTouchedListener(() =>
                HeroPanel.PushFromGuildWarEnter(UICanvas.Instance.DefaultStacker.Transform, hero, browsing, preparer)
            );
            heroDeckCardViews.Add(card);
        }

        // Compares an array position with an enum value, which works while the building types are
        // numbered 0, 1, 2 and on without gaps. Type 2 shows banners[2] and hides the rest.
        foreach (var (type, banner) in banners.Index())
            banner.SetActive(type == (int)guildWarBuilding.Type);
        if ((int)guildWarBuilding.Type < bannerSwitchers.Length)
            bannerSwitchers[(int)guildWarBuilding.Type].IsOn = IsAttacker;
        // The potion choice belongs to attacks, so a defence hides it and skips its setup.
        timeWarpPotionView.Object.SetActive(IsAttacker);
        if (IsAttacker)
            timeWarpPotionView.ReInitialize(DungeonType.GuildWarOffense);
    }

    protected override void OnActiveView(bool active)
    {
        // On activation the current game is taken; on deactivation the earlier one is kept for
        // removing the listener. If there was none, the next line does nothing.
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Currencies.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // Each currency change leads back here, so the old icon has to go before a new one with
        // the current count is made. A defender's frame stays empty.
        Assets.ReleaseChildren(itemFrame);
        if (IsAttacker)
            ItemViewFactory.Create(
                new PieceOfBlessing(Client.Game.GetCurrencyCount<PieceOfBlessing>()),
                itemFrame,
                (ItemViewStyle)PieceStyle
            );
    }

    void Enter()
    {
        // Blocks a second tap while the request is under way; both callbacks below enable the
        // button again.
        enterButton.Interactable = false;
        if (!IsAttacker)
        {
            // A defence leaves the panel open once the request is done.
            UICanvas.Run(
                Client.GameHub.BeginDefenseBuilding(guildWarBuilding.Type),
                _ => enterButton.Interactable = true
            );
            return;
        }

        // The potion switch is read here, at the moment of the tap. The panel is popped before the
        // action runs, so whatever the action opens does not end up beneath it.
        UICanvas.Run(
            Client.GameHub.BeginOffenseBuilding(guildWarBuilding.Type, timeWarpPotionView.IsOn, false),
            _ =>
            {
                enterButton.Interactable = true;
                Escape();
                action?.Invoke();
            }
        );
    }

    static void ShowHelp() =>
        HelpPanel.Create(
            UICanvas.Instance.OverlayPanel,
            Local.Format("입장 대기실"),
            [
                Section(
                    "영웅 설정",
                    "영웅은 새로운 설정이 필요합니다.",
                    "스텟과 기질 설정은 자유롭게 가능하며. 장비와 영웅 강화 포인트는 획득한 내용을 불러올 수 있습니다."
                ),
                Section(
                    "방어 편성",
                    "최소 1명에서 최대 5명의 영웅까지 배치가 가능합니다.",
                    "차원의 조각을 사용해서 방어에 도움을 받을 수 있습니다."
                ),
                Section(
                    "공격 편성",
                    "방어 편성된 영웅은 전장 공격으로 사용이 불가능합니다.",
                    "차원의 조각을 사용해서 공격에 도움을 받을 수 있습니다."
                ),
                Section(
                    "파괴 점수",
                    "도전 승리 50점 / 필승 진행 50점 / 성문 파괴 500점 / 성소 파괴 500점 / 병참 파괴 500점 / 암시장 파괴 500점 / 회랑 파괴 2000점"
                ),
            ]
        );

    /// <summary>
    /// Pairs a localised heading with its localised lines in the order given; a heading with no
    /// lines gets an empty list.
    /// </summary>
    internal static KeyValuePair<string, List<string>> Section(string heading, params string[] lines) =>
        new(Local.Format(heading), [.. lines.Select(line => Local.Format(line))]);
}
