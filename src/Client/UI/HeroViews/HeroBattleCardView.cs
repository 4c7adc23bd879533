/*
 * Ties one battle card to the hero in its slot and keeps it current. ReplaceHero swaps the hero
 * through Reinitialize, OnInitializeView subscribes to the decision stack and OnActiveView to the
 * hero's own data, and their handlers end in UpdateView. OnUpdateView then chooses between the
 * empty mark, the extinction mark and the hero, lets ShowHero redraw the details, and finishes
 * with the effect of the dragged item. A press on a filled card opens the hero panel with the
 * party of the same dungeon type.
 */
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Helper;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.MainViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.HeroViews;

/// <summary>The hero on one of the five battle slots, and what a dragged item would do to it.</summary>
public sealed partial class HeroBattleCardView : ComponentView
{
    /// <summary>
    /// The layout binds its clips to these three names and the methods below fire them, so both
    /// sides must go through the constants.
    /// </summary>
    const string Select = "Select";
    const string DragOver = "DragOver";
    const string LevelUp = "LevelUp";
    const int LevelSize = 58;
    const int StatTutorialLevel = 2;

    /// <summary>
    /// The layout assigns the fields from here to tutorialController, so none of them may be read
    /// before it has run.
    /// </summary>
    Switcher heroOnOffSwitch = null!;
    Image heroOnImage = null!;
    Image heroOffImage = null!;
    Image backdrop = null!;
    SceneObject contents = null!;
    SceneObject emptyMark = null!;
    SceneObject extinctionMark = null!;
    SceneObject remainStatAlert = null!;
    SceneObject battleInfo = null!;
    SceneObject mountingInfo = null!;
    SceneObject belongings = null!;
    Label level = null!;
    Label offensiveText = null!;
    Label defensiveText = null!;
    Label mountingInfoText = null!;
    StateAnimator animator = null!;
    Button selectButton = null!;
    EquipMountingInfoView equipMountingInfoView = null!;
    /// <summary>
    /// A single icon for the part of the dragged item, unlike equipPartList, which holds the pips
    /// for the hero's six parts.
    /// </summary>
    EquipPartSimpleView equipPartSimpleView = null!;
    EquipPartSimpleView[] equipPartList = null!;
    Image[] potionItems = null!;
    HeroGradeView gradeView = null!;
    HeroSynergyView heroSynergyView = null!;
    TutorialController tutorialController = null!;

    /// <summary>Null for an empty slot.</summary>
    public HeroInfo? HeroInfo { get; private set; }

    public DeckState DeckState { get; private set; }

    static Game Game => Client.Game;

    static Room ActivatedRoom => Game.Dungeon.GetCurrentActivatedRoom();

    /// <summary>
    /// OnActiveView reads HeroInfo to add and to remove its listeners, so the hero is changed
    /// inside Reinitialize; a bare assignment would leave the card listening to the old one.
    /// </summary>
    public void ReplaceHero(HeroInfo? heroInfo, DeckState deckState) =>
        Reinitialize(() => (HeroInfo, DeckState) = (heroInfo, deckState));

    public void SetDragOverAnimation(bool value) => animator.SetBool(DragOver, value);

    protected override void OnCreateView() => selectButton.Clicked.SetListener(OpenHeroPanel);

    protected override void OnInitializeView()
    {
        RoomLauncher.OnDecisionStackChanged += OnDecisionStackChanged;
        // The lesson explains the points of a run's heroes; the ranked modes' cards show heroes of their own.
        var hero = HeroInfo is { DungeonType: DungeonType.Stage } ? HeroInfo.Hero : null;
        // The lesson needs an unspent point, level 2 or more and a clickable button: level 2 with
        // one point qualifies, level 1 with three does not. A null hero fails the pattern, so
        // empty slots and other modes show no lesson. A change of level makes the controller check
        // again.
        tutorialController.Reinitialize(
            () => hero is { RemainStat: >= 1, Level: >= StatTutorialLevel } && selectButton.IsClickable(),
            (controller, active) =>
                hero?.SetPropertyListener(controller, active, controller.UpdateState, nameof(Hero.Level))
        );
    }

    /// <summary>
    /// Runs for both directions: the flag tells each call whether to add or remove, so a listener
    /// added here needs no separate removal.
    /// </summary>
    protected override void OnActiveView(bool active)
    {
        if (HeroInfo is not { Hero: var hero } heroInfo)
            return;
        heroInfo.SetListener(this, active, _ => UpdateView());
        heroInfo.SetEquipsListener(this, active, UpdateView);
        // The hero's own changes take a detour through OnHeroChanged, because a new level also
        // needs a sound and a flash.
        hero.SetListener(this, active, OnHeroChanged);
        hero.TraitCodes.SetListener(this, active, _ => UpdateView());
        hero.Potions.SetListener(this, active, _ => UpdateView());
        hero.GradeSkills.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // An empty slot counts as extinct just in the hardcore difficulty of the stage dungeon.
        // The three SetActive calls below exclude one another, so one of mark, tombstone and
        // contents is visible.
        var isExtinct =
            HeroInfo is null && ActivatedRoom is { DungeonType: DungeonType.Stage, Difficult: DifficultyInfo.Hardcore };
        extinctionMark.SetActive(isExtinct);
        emptyMark.SetActive(HeroInfo is null && !isExtinct);
        contents.SetActive(HeroInfo is not null);
        if (HeroInfo is not null)
            ShowHero(HeroInfo);
        // Comes last and also without a hero, so that the overlays are reset and the dragged item
        // is judged against the hero just drawn.
        ShowItemMountingInfo(targetItem);
    }

    /// <summary>
    /// Pairs with the subscription in OnInitializeView; without it the event would keep calling a
    /// card that is finished.
    /// </summary>
    protected override void OnFinalizeView() => RoomLauncher.OnDecisionStackChanged -= OnDecisionStackChanged;

    /// <summary>
    /// The order by DeckState gives the hero panel and the synergy count the same slot order.
    /// </summary>
    static List<HeroInfo> PartyOf(HeroInfo heroInfo) =>
        [.. Game.GetHeroInfos(heroInfo.DungeonType).Where(hero => hero.IsInBattle()).OrderBy(hero => hero.DeckState)];

    void OnDecisionStackChanged(ComponentView? topView) => UpdateView();

    void OnHeroChanged(ObjectEvent change)
    {
        if (change.Key == nameof(Hero.Level))
        {
            Client.Audio.PlaySound(UISound.HeroLevelUpSE);
            animator.SetTrigger(LevelUp);
        }
        UpdateView();
    }

    void ShowHero(HeroInfo heroInfo)
    {
        var hero = heroInfo.Hero;
        heroOnImage.Sprite = heroOffImage.Sprite = Assets.GetSprite(PreloadAtlas.Portrait, hero.GetSkinFullCode());
        backdrop.Color = Portraits.BackdropOf(hero.GetSkinFullCode());
        level.Text = Local.Format("Lv.{0}", hero.Level.ToString().AddSizeTag(LevelSize).AddColorTag(Color.White));
        gradeView.UpdateGrade(hero.Grade);
        remainStatAlert.SetActive(hero.RemainStat > 0);

        // The points come from a spawner given the equipment and core in use, so they include what
        // the hero wears.
        var spawner = new HeroSpawner(heroInfo, heroInfo.GetUsingEquips(Game), heroInfo.GetUsingCore(Game));
        var (offensive, defensive) = EquipMountingInfoView.GetPoints(spawner);
        offensiveText.Text = offensive.ToShortString();
        defensiveText.Text = defensive.ToShortString();

        UpdatePotion([.. hero.Potions.Keys]);
        foreach (var part in equipPartList)
            part.ReInitialize(hero);
    }

    void UpdatePotion(List<string> codes)
    {
        // With two codes, images 0 and 1 are shown and 2 and 3 hidden. The second check keeps
        // codes[index] within the list.
        foreach (var (index, image) in potionItems.Index())
        {
            image.SetActive(index < codes.Count);
            if (index < codes.Count)
                image.Sprite = Assets.GetSprite(PreloadAtlas.Item, codes[index]);
        }
    }

    void OpenHeroPanel()
    {
        // The card stays a button when the slot is empty, so the press has to be dropped here.
        if (HeroInfo is null)
            return;
        animator.SetTrigger(Select);
        HeroPanel.Push(
            UICanvas.Instance.DefaultStacker.Transform,
            HeroInfo,
            PartyOf(HeroInfo),
            Game.Dungeon.GetCurrentActivatedCombatPreparer()
        );
    }
}
