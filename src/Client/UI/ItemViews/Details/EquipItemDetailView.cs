/*
 * Runs the equipment popup: it keeps the display in step with the piece and the hero it may be
 * worn by, and handles the actions on it. Create sets equip, and OnCreateView ties the buttons to
 * their actions. OnActiveView listens for changes to the piece, and these lead to OnUpdateView,
 * which redraws everything in a fixed order. A change of target hero goes through SetUsingEquip,
 * which replaces the list of worn pieces and then redraws.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.HeroViews;
using static Vantrel.Model.Data.HeroInfo;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>The detail popup of a piece of equipment, with all that can be done to it.</summary>
public sealed partial class EquipItemDetailView : MountableItemDetailView
{
    /// <summary>
    /// The act whose last stage opens sharing in chat.
    /// </summary>
    const int ChatAct = 2;

    Equip equip = null!;
    /// <summary>
    /// What the target hero wears, read by UpdateSetView. It is empty when there is no hero, which
    /// leaves the set lines unlit.
    /// </summary>
    List<Equip> usingEquips = [];
    Toggle zoomToggle = null!;
    SceneObject presetInfo = null!;
    Label presetCountText = null!;
    SceneObject presetHeroIconsContainer = null!;
    SceneObject bagIcon = null!;
    SceneObject stashIcon = null!;
    SceneObject collectedIcon = null!;
    EquipMountingInfoView equipMountingInfoView = null!;
    Label hasOtherUserText = null!;
    SceneObject toolBar = null!;
    Button stashInButton = null!;
    Button stashOutButton = null!;
    Button levelUpButton = null!;

    protected override IStorableItem Item => equip;

    protected override EquipGrade Grade => equip.Grade;

    [ShowsItemDetail]
    public static EquipItemDetailView Create(Equip equip, SceneObject parent, ItemViewStyle style) =>
        Create<EquipItemDetailView>(parent, style, view => view.equip = equip);

    /// <summary>Says what else is worn, which decides how many of the set's attributes are lit.</summary>
    public void SetUsingEquip(IEnumerable<Equip>? usingEquips)
    {
        // Null counts as nothing worn. The pieces are copied to a new list, so later changes to
        // the caller's sequence do not reach the popup.
        this.usingEquips = [.. usingEquips ?? []];
        OnUpdateView();
    }

    protected override void OnTargetHeroChanged() => SetUsingEquip(TargetHeroInfo?.GetUsingEquips(Client.Game));

    protected override void OnCreateView()
    {
        base.OnCreateView();
        zoomToggle.Changed.SetListener(_ => UpdateView());
        levelUpButton.Clicked.SetListener(() => LeaveFor(stacker => EquipEnhancementPanel.Push(stacker, equip)));
        // Both moves wait for the request to finish before CloseUnlessOwned runs.
        stashInButton.Clicked.SetListener(() => this.Run(Client.GameHub.PutItemInStash(equip.Key), CloseUnlessOwned));
        stashOutButton.Clicked.SetListener(() => this.Run(Client.GameHub.PutItemInBag(equip.Key), CloseUnlessOwned));
    }

    protected override void OnInitializeView()
    {
        if (TryIdentify())
            Client.Audio.PlaySound(UISound.EquipmentIdentifySE);
    }

    protected override void OnActiveView(bool active)
    {
        // The same calls add the listeners and, when the popup turns inactive, remove them. Of the
        // dungeon's changes only one to Stage causes a redraw.
        Client.Game.Dungeon.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == nameof(Dungeon.Stage))
                    UpdateView();
            }
        );
        equip.SetListener(this, active, _ => UpdateView());
        equip.Attributes.SetListener(this, active, _ => UpdateView());
        equip.EnchantedKeys.SetListener(this, active, _ => UpdateView());
        // A piece may come without Info, and then there is nothing to listen to.
        equip.Info?.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        UpdateContents();
        UpdateWhereabouts();
        UpdateToolBar();
        UpdateMountingInformation();
        // Comes last because the steps above show and hide lines, which changes the height of the
        // window.
        KeepOnScreen();
    }

    /// <summary>
    /// While a tutorial plays, a press outside does not close the popup.
    /// </summary>
    protected override bool IsClosedByPressAt(Vector2 screenPoint) =>
        !Client.TutorialGroup.IsPlaying() && base.IsClosedByPressAt(screenPoint);

    protected override void Mount(HeroInfo hero)
    {
        // Refused before the base method is reached, so in a guild war an ethereal piece is never
        // put on from here.
        if (equip.IsEthereal && hero.DungeonType.IsGuildWarDungeon())
            ToastMessageView.Show(Local.Format("에테리얼 장비는 착용할 수 없습니다."));
        else
            base.Mount(hero);
    }

    protected override void Share()
    {
        var statistics = Client.Game.Statistics;
        // Last throws if no stage belongs to the act, so the stage data must contain one.
        var chatStage = DataBase.Instance.StageBases.Values.Last(stage => stage.Act == ChatAct).Stage;
        // Either condition is enough to share: having cleared that stage, or having unlocked
        // Nightmare or above.
        if (statistics.TopClearStage < chatStage && statistics.UnlockedDifficult < DifficultyInfo.Nightmare)
            ConfirmPopup.CreateWithOk(Local.Format("액트2 클리어 후 입력할 수 있습니다."));
        else
            ItemSharing.Ask(ChatType.Equip, equip);
    }

    protected override void ShowYield(Vector2 position) => StackableItemUpView.Create(equip.GetEquipStone(), position);

    void UpdateWhereabouts()
    {
        var heroes = Belongings.HeroesWithPreset(equip).ToList();
        presetInfo.SetActive(heroes.Count > 0);
        presetCountText.Text = $"{heroes.Count}";
        presetHeroIconsContainer.SetActive(heroes.Count > 0 && zoomToggle.IsOn);
        // With the zoom off an empty list is passed, so only the number of heroes remains visible.
        ShowHeroIcons(zoomToggle.IsOn ? heroes : [], presetHeroIconsContainer);

        bagIcon.SetActive(Belongings.HasState(equip, ItemState.Bag));
        stashIcon.SetActive(Belongings.HasState(equip, ItemState.Stash));
        collectedIcon.SetActive(Belongings.HasState(equip, ItemState.Collected));
    }

    void UpdateToolBar()
    {
        // A piece without Info has no tools even in an editable popup, and the mount button is
        // told the same.
        var hasTools = IsEditable && equip.Info is not null;
        var isInBag = Belongings.HasState(equip, ItemState.Bag);
        // The pattern also fails when there is no dungeon, so nothing can be fetched from the
        // stash then.
        var canFetch =
            Client.Game.Dungeon is { State: not DungeonState.Closed, Difficult: not DifficultyInfo.Hardcore };
        toolBar.SetActive(hasTools);
        levelUpButton.Interactable = !equip.IsEthereal;
        // At most one of the two stash buttons shows, and neither for an ethereal piece. Outside
        // the bag, the second also needs canFetch.
        stashInButton.SetActive(!equip.IsEthereal && isInBag);
        stashOutButton.SetActive(!equip.IsEthereal && !isInBag && canFetch);
        UpdateTools(isInUse: false);
        UpdateMountButton(hasTools);
    }

    void UpdateMountingInformation()
    {
        var hero = TargetHeroInfo;
        var isCandidate = hero is not null && !IsMountedHero && hero.Hero.IsValidEquipType(equip);
        equipMountingInfoView.SetActive(isCandidate);
        if (isCandidate)
            equipMountingInfoView.UpdateUI(hero!, equip);

        // Without a hero or Info there is nothing to check, so the list is empty, both
        // requirements stay white and no other user is named.
        UsingItemErrorResult[] errors =
            hero is null || equip.Info is null ? [] : [.. hero.GetUsingEquipErrors(equip, Client.Game)];
        requireStageText.Color = RequirementColor(errors.Contains(UsingItemErrorResult.NotEnoughStage));
        requireStatText.Color = RequirementColor(errors.Contains(UsingItemErrorResult.NotEnoughStat));

        // The other hero is looked up only when the errors report one. The result may still be
        // null, so the label depends on the hero found and not on the error.
        var user = errors.Contains(UsingItemErrorResult.HasHeroInUse)
            ? hero!.GetOtherBattleHeroInfoInUse(equip.Id, Client.Game)
            : null;
        hasOtherUserText.SetActive(user is not null);
        if (user is not null)
            hasOtherUserText.Text = Local.Format("{0} 사용중", Local.Localize(user.HeroBase.Name));
    }

    static Color RequirementColor(bool isUnmet) => isUnmet ? ColorHelper.SoftRed : ColorHelper.SoftWhite;
}
