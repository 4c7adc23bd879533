/*
 * Shows one player's card, the viewer's own or another's, from the Ranker given to Push.
 * OnCreateView sets the fixed texts and handlers, OnInitializeView fills in the record and decides
 * which buttons show, and OnUpdateView redraws the profile and the equipped artifacts. On the
 * viewer's own card those two come from the live game data, and OnActiveView listens for changes
 * in them; on another's card they come from the ranker. ChangeTab opens a
 * RankerFormationDetailPanel for the arena or the guild war. The CombatPreparer serves both those
 * panels and the ability totals.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Presentation;
using Vantrel.UI.ChatViews;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankerViews;

/// <summary>
/// A player's record card: arena tier and rank, wins and defeats, the strength of the arena team, the artifacts,
/// and the arena and guild war formations; one's own card leads to the picture and nickname.
/// </summary>
public sealed partial class RankerDetailPanel : UITabView, IEscapable
{
    const string ScoreColor = "#d7c9b8";
    const string AbilityColor = "#b89263";

    /// <summary>The artifacts' levels in the smallest of the game's own type sizes, which still fits a small cell.</summary>
    static readonly int ArtifactFontSize = (int)TextStyles.Tiny.Size;

    /// <summary>
    /// Indexed like tabLabels, whose order is set in Layout.
    /// </summary>
    readonly string[] tabTexts = [Local.Format("투기장"), Local.Format("차원의 전장")];
    Ranker ranker = null!;
    CombatPreparer combatPreparer = null!;
    ProfileView profileView = null!;
    GuildProfileView guildProfileView = null!;
    Image arenaEmblemImage = null!;
    Image arenaEmblemLargeImage = null!;
    Label arenaEmblemTitleText = null!;
    Label idText = null!;
    Label rankText = null!;
    Label scoreTitleText = null!;
    Label winDefeatRatioText = null!;
    Label scoreText = null!;
    Label battleCountText = null!;
    Label winText = null!;
    Label defeatText = null!;
    Label attackScoreText = null!;
    Label defenseScoreText = null!;
    SceneObject artifactContainer = null!;
    SceneObject artifactFrameContainer = null!;
    Button reportButton = null!;
    Button profilePanelButton = null!;
    Button dimButton = null!;
    Button closeButton = null!;
    Label[][] tabLabels = [];

    public Ranker Ranker => ranker;

    /// <summary>
    /// Compares ids, because the ranker's record and the live user are separate objects even for
    /// the same player.
    /// </summary>
    bool IsOwn => ranker.GameId == Client.Game.User.GameId;

    static Game Game => Client.Game;

    public static RankerDetailPanel Push(SceneObject transform, Ranker ranker, CombatPreparer combatPreparer) =>
        ViewStacker.PushView<RankerDetailPanel>(
            transform,
            view => (view.ranker, view.combatPreparer) = (ranker, combatPreparer)
        );

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>Whether a player is in the guild that this player belongs to.</summary>
    static bool IsGuildMember(string gameId) => Client.Guild.Members?.Any(member => member.GameId == gameId) ?? false;

    protected override void OnCreateView()
    {
        base.OnCreateView();
        scoreTitleText.Text = Local.Format("투기장 기록");
        // A press on the cover explains that only members of the same guild can see the formation.
        dimButton.Clicked.SetListener(() =>
            ToastMessageView.Create(
                Local.Format("같은 길드원이 아니면 배치를 확인할 수 없습니다."),
                UICanvas.Instance.OverlayPanel,
                1
            )
        );
        closeButton.Clicked.SetListener(Escape);
        foreach (var (index, labels) in tabLabels.Index())
        foreach (var label in labels)
            label.Text = tabTexts[index];
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        guildProfileView.ReInitialize(ranker, isRank: true);
        // A player may have no tier; then both emblems are hidden and no sprite is looked up.
        var tier = ranker.GetRankBase();
        arenaEmblemImage.Object.SetActive(tier is not null);
        arenaEmblemLargeImage.Object.SetActive(tier is not null);
        if (tier is not null)
        {
            arenaEmblemImage.Sprite = arenaEmblemLargeImage.Sprite = Assets.GetSprite(
                PreloadAtlas.ArenaEmblem,
                tier.Emblem
            );
            arenaEmblemTitleText.Text = Local.Localize(tier.Title);
        }
        idText.Text = ranker.NickName;
        rankText.Text = $"[{ranker.GetRankText()}]";
        // P2 multiplies by 100 and keeps two decimals, so WinRate must be a fraction: 0.625 shows
        // as 62.50 with a percent sign.
        winDefeatRatioText.Text = Local.Format("승률: {0}", $"{ranker.WinRate:P2}".AddColorTag(ScoreColor));
        scoreText.Text = Local.Format("점수: {0}", $"{ranker.Score}".AddColorTag(ScoreColor));
        battleCountText.Text = Local.Format("전투 횟수: {0}", $"{ranker.TotalBattleCount}".AddColorTag(ScoreColor));
        winText.Text = Local.Format("승리: {0}", $"{ranker.Victory}".AddColorTag(ScoreColor));
        defeatText.Text = Local.Format("패배: {0}", $"{ranker.Defeat}".AddColorTag(ScoreColor));
        // The totals are worked out from the arena heroes, at the cost of one combat per hero each
        // time the view is initialized.
        var (attack, defense) = SumAbilities();
        attackScoreText.Text =
            $"{Local.Format("공격능력")}:".AddColorTag(AbilityColor) + " " + attack.ToShortString(false);
        defenseScoreText.Text =
            $"{Local.Format("방어능력")}:".AddColorTag(AbilityColor) + " " + defense.ToShortString(false);

        // The two buttons exclude each other: one's own card offers the profile change, another's
        // card the report.
        reportButton.Object.SetActive(!IsOwn);
        reportButton.Interactable = !IsOwn;
        profilePanelButton.Object.SetActive(IsOwn);
        profilePanelButton.Interactable = IsOwn;
        profilePanelButton.Clicked.SetListener(() => RankerConfirmPanel.Push(Object.Parent!, ranker));
        reportButton.Clicked.SetListener(ReportOrBlock);
        // Guild members that are not loaded count as no match, so the tab is covered in that case
        // too.
        dimButton.Object.SetActive(!IsGuildMember(ranker.GameId));
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        // Another player's card is drawn from the ranker given to Push, so it has nothing live to
        // follow.
        if (!IsOwn)
            return;
        Game.User.SetPropertyListener(this, active, UpdateView, nameof(User.ProfileIcon));
        // The listener sits on each artifact, because the row depends on the Equipped state of
        // each one.
        foreach (var artifact in Game.Artifacts)
            artifact.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // The old icons must go first, or each update would add a second set beside them.
        Assets.ReleaseChildren(artifactContainer);
        // OnActiveView listens to Game.User, so one's own card must read from there to show a
        // newly chosen picture.
        IProfile shown = IsOwn ? Game.User : ranker;
        profileView.ReInitialize(shown, () => ProfileListPanel.Create(shown.ProfileIcon));
        var artifacts = (IsOwn ? [.. Game.Artifacts] : ranker.Artifacts).Where(artifact => artifact.Equipped).ToList();
        // The loop runs over the frames, not the artifacts. With four equipped, frames 0 to 3 show
        // and get an icon while 4 and 5 are hidden; a seventh artifact would not be drawn.
        foreach (var (index, frame) in artifactFrameContainer.Children.Index())
        {
            frame.SetActive(index < artifacts.Count);
            if (index < artifacts.Count)
                ArtifactItemView.Create(
                    artifacts[index],
                    artifactContainer,
                    ArtifactFontSize,
                    ItemViewStyle.Simple | ItemViewStyle.DetailLink
                );
        }
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        if (tabInfo is null)
            return null;
        // The toggle's object name, given in Layout, decides the tab; any name without "Arena" is
        // taken as the guild war.
        if (tabInfo.Toggle.Object.Name.Contains("Arena", StringComparison.Ordinal))
        {
            // The formation on show is popped before the next is pushed, so that formations do not
            // pile up in the tab's stack.
            TabViewStacker.PopView(null);
            return RankerFormationDetailPanel.Push(
                TabViewStacker.Transform,
                ranker.Buffs,
                [.. ranker.Spawners],
                combatPreparer
            );
        }
        // Backs up the cover over the toggle: a formation is not opened for a player outside the
        // guild, however the tab was switched. It returns before the pop, so nothing is taken off
        // the stack.
        if (!IsGuildMember(ranker.GameId))
            return null;
        TabViewStacker.PopView(null);
        return RankerFormationDetailPanel.Push(
            TabViewStacker.Transform,
            ranker.Buffs,
            GuildWarDefense(),
            combatPreparer
        );
    }

    protected override void OnTabChanged(TabInfo? tabInfo) { }

    /// <summary>The ranker's defence in the guild's war: the heroes that the viewer may meet, then the monsters.</summary>
    List<ISpawner> GuildWarDefense()
    {
        // Without a loaded guild war, or without a building that this player defends, the list is
        // empty and the formation shows no icons.
        var building = Client.SocialLoader.MyGuildWar?.Buildings.FirstOrDefault(building =>
            building.Defender == ranker.GameId
        );
        if (building is null)
            return [];
        // A hero stays if the viewer's game finds it for GuildWarOffense and it is not banned
        // there; a hero that is not found is dropped. The query runs when the list is built below.
        var heroes = (building.Heroes ?? []).Where(hero =>
            Game.TryGetHeroInfo(DungeonType.GuildWarOffense, hero.BaseCode, out var info)
            && info.DeckState != DeckState.Banned
        );
        // Union keeps the heroes ahead of the monsters and, unlike Concat, drops entries that are
        // equal to an earlier one.
        return [.. heroes.Cast<ISpawner>().Union(building.Monsters ?? [])];
    }

    (Fixed Attack, Fixed Defense) SumAbilities()
    {
        var (attack, defense) = (Fixed.Zero, Fixed.Zero);
        foreach (var hero in ranker.Spawners)
        {
            // CalculatePoints hands back two values for one hero, which are summed apart. With no
            // heroes both totals stay zero.
            var combat = hero.CreateCombat(combatPreparer);
            combat.CalculatePoints(hero.HeroBase, hero.Hero.Level, out var offensive, out var defensive);
            (attack, defense) = (attack + offensive, defense + defensive);
        }
        return (attack, defense);
    }

    /// <summary>
    /// Opens on the canvas's default stacker rather than on this panel's parent, where the profile
    /// change goes.
    /// </summary>
    void ReportOrBlock() => BanConfirmPanel.Push(UICanvas.Instance.DefaultStacker.Transform, ranker);
}
