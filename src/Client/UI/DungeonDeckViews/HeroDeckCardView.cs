/*
 * Shows one hero of a given dungeon type as a card and keeps it in step with the game's state.
 * CreateView or ReplaceHero supplies the hero, OnInitializeView writes the name and synergies, and
 * OnActiveView subscribes to the data that leads to OnUpdateView. An update either shows the back
 * and stops, or refreshes the front, where FindStatusMark picks a mark and ShowStatus displays it.
 * The mark is shared state: a click looks at the defence mark to decide whether to run the
 * caller's action.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.HeroViews;
using Vantrel.UI.HeroViews.Synergy;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>A hero's card, with at most one mark that says why the hero cannot be used.</summary>
public sealed partial class HeroDeckCardView : ComponentView
{
    /// <summary>
    /// Keeps a sliver of the circle visible as a ban runs out. It equals 216 seconds of FullBan, so
    /// the circle stops shrinking for about the last three and a half minutes.
    /// </summary>
    const float MinimumBanFill = 0.005f;

    /// <summary>
    /// The remaining time that fills the whole circle; 6 hours left fill half of it.
    /// </summary>
    static readonly TimeSpan FullBan = TimeSpan.FromHours(12);

    /// <summary>
    /// This field and the view parts below it are assigned by Layout, so they must not be read
    /// before the template is built.
    /// </summary>
    Button heroButton = null!;
    Switcher switcher = null!;
    Image[] portraits = [];
    Label nameText = null!;
    Label backNameText = null!;
    Label level = null!;
    HeroGradeView gradeView = null!;
    HeroSynergyView synergyView = null!;
    SceneObject lockSceneObject = null!;
    SceneObject bannedSceneObject = null!;
    SceneObject requiredArenaObject = null!;
    SceneObject backSceneObject = null!;
    SceneObject timeOutSceneObject = null!;
    Image timeProgressCircle = null!;
    SceneObject defenseSceneObject = null!;
    SceneObject deathSceneObject = null!;
    Toggle deckLockToggle = null!;
    /// <summary>
    /// When true, a hero who is in the deck shows the back of the card instead of the front.
    /// </summary>
    bool flipsCardInDeck;

    public HeroInfo HeroInfo { get; private set; } = null!;

    Hero Hero => HeroInfo.Hero;

    /// <summary>
    /// Dungeon types in which a hero can be Out with the arena note, and in which the deck lock
    /// toggle may appear.
    /// </summary>
    bool IsRanked => HeroInfo.DungeonType is DungeonType.Arena or DungeonType.WorldBoss;

    SceneObject[] Marks =>
        [
            lockSceneObject,
            bannedSceneObject,
            requiredArenaObject,
            timeOutSceneObject,
            defenseSceneObject,
            deathSceneObject,
        ];

    public static HeroDeckCardView CreateView(HeroInfo heroInfo, bool flipsCardInDeck, SceneObject parent) =>
        CreateView<HeroDeckCardView>(
            TemplatePath.UI,
            parent,
            view => (view.HeroInfo, view.flipsCardInDeck) = (heroInfo, flipsCardInDeck)
        );

    /// <summary>
    /// Goes through Reinitialize because the name and synergies are written in OnInitializeView,
    /// not in OnUpdateView; setting HeroInfo alone would leave those of the former hero on the
    /// card.
    /// </summary>
    public void ReplaceHero(HeroInfo heroInfo, bool flipsCardInDeck) =>
        Reinitialize(() => (HeroInfo, this.flipsCardInDeck) = (heroInfo, flipsCardInDeck));

    /// <summary>
    /// The defence mark is checked at the moment of the click, not when the listener is set, so the
    /// answer follows the latest update. A null action makes the click do nothing, apart from the
    /// toast for a defending hero.
    /// </summary>
    public void SetTouchedListener(Action? touchedAction) =>
        heroButton.Clicked.SetListener(() =>
        {
            if (defenseSceneObject.IsActive)
                ToastMessageView.Show(Local.Format("방어 편성 중인 영웅 정보를 확인할 수 없습니다."));
            else
                touchedAction?.Invoke();
        });

    protected override void OnCreateView() => deckLockToggle.Changed.SetListener(LockDeck);

    protected override void OnInitializeView()
    {
        nameText.Text = backNameText.Text = Local.Localize(HeroInfo.HeroBase.Name);
        synergyView.UpdateUI(HeroInfo.HeroBase, null);
    }

    /// <summary>
    /// The card depends on three sources: the hero's state in this dungeon, the hero itself, and
    /// the list of dead heroes, which FindStatusMark reads for guild war offence.
    /// </summary>
    protected override void OnActiveView(bool active)
    {
        HeroInfo.SetListener(this, active, _ => UpdateView());
        Hero.SetListener(this, active, _ => UpdateView());
        Client.Game.DeadHeroInfos.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // The back covers the front, so the rest is skipped while it shows. The front is brought
        // up to date by the first update after the hero leaves the deck.
        backSceneObject.SetActive(flipsCardInDeck && HeroInfo.DeckState.IsInDeck());
        if (backSceneObject.IsActive)
            return;

        deckLockToggle.SetActive(IsRanked && HeroInfo.DeckState != DeckState.Out);
        // Set silently because the toggle's Changed event leads to LockDeck, which shows a toast
        // and calls the server.
        deckLockToggle.SetSilently(HeroInfo.IsDeckLock);
        foreach (var portrait in portraits)
            portrait.Sprite = Assets.GetSprite(PreloadAtlas.Portrait, Hero.GetSkinFullCode());
        ShowStatus(FindStatusMark());
        gradeView.UpdateGrade(Hero.Grade);
        // Level 0 leaves the label blank instead of showing a zero.
        level.Text = Hero.Level == 0 ? "" : $"{Hero.Level}";
    }

    void ShowStatus(SceneObject? status)
    {
        // No status means the coloured portrait and no mark, since no mark equals null; any status
        // means the grey portrait and that one mark.
        switcher.IsOn = status is null;
        foreach (var mark in Marks)
            mark.SetActive(mark == status);
        // The share of FullBan still to run: 3 hours left give 0.25. Once the time has passed the
        // quotient is negative, and the minimum takes its place.
        if (status == timeOutSceneObject)
            timeProgressCircle.FillAmount = Math.Max(
                MinimumBanFill,
                (float)((HeroInfo.UnbannedTime - Clock.UtcNow) / FullBan)
            );
    }

    /// <summary>
    /// The first arm that matches wins, so the order is the priority of the reasons. ChaosOfTower
    /// looks only at whether the hero is unlocked and ignores bans. A banned hero who is also
    /// locked shows the ban, and in guild war offence a hero who is both defending and dead shows
    /// the shield. An arm whose condition fails falls through: an Out hero in an unranked dungeon
    /// goes on to the lock check. Null means the hero can be used.
    /// </summary>
    SceneObject? FindStatusMark() =>
        HeroInfo switch
        {
            { DungeonType: DungeonType.ChaosOfTower } => Hero.IsUnlock ? null : lockSceneObject,
            { DeckState: DeckState.Banned } => HeroInfo.IsBannedForever() ? bannedSceneObject : timeOutSceneObject,
            { DeckState: DeckState.Out } when IsRanked => requiredArenaObject,
            { Hero.IsUnlock: false } => lockSceneObject,
            { DungeonType: DungeonType.GuildWarDefense or DungeonType.GuildWarOffense } when IsDefending() =>
                defenseSceneObject,
            { DungeonType: DungeonType.GuildWarOffense } when Client.Game.DeadHeroInfos.Contains(Hero.Code) =>
                deathSceneObject,
            _ => null,
        };

    /// <summary>
    /// True if a building defended by this player holds the hero. No guild war, or a building
    /// without a hero list, counts as empty and gives false.
    /// </summary>
    bool IsDefending() =>
        (Client.SocialLoader.MyGuildWar?.Buildings ?? [])
            .Where(building => building.Defender == Client.Game.User.GameId)
            .SelectMany(building => building.Heroes ?? [])
            .Any(spawner => spawner.BaseCode == Hero.Code);

    void LockDeck(bool isOn)
    {
        UICanvas.Instance.ToastBox.EnqueueMessage(
            isOn
                ? Local.Format("덱이 잠겼습니다. 이 영웅은 카르가스를 처치해도 상태를 유지합니다.")
                : Local.Format("덱이 열렸습니다. 이 영웅은 카르가스를 처치하면 상태가 갱신됩니다.")
        );
        // UpdateView sets the toggle again from HeroInfo.IsDeckLock, so the card ends up showing
        // the stored state rather than the player's press.
        this.Run(Client.GameHub.LockHeroDeck(HeroInfo.DungeonType, Hero.Code, isOn), UpdateView);
    }
}
