/*
 * Shows a core with its attributes, wearer and tools, and leads on to the forge. Create stores the
 * core first, as nearly everything else reads it. OnCreateView wires the buttons once,
 * OnInitializeView binds the icon and toolbar, and OnActiveView subscribes to changes that lead
 * back to OnUpdateView. Sharing, mounting, locking and disassembly run through the base class,
 * which gets the item, grade and yield display from the overrides here.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews.CoreForge;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>The detail popup of a core, with all that can be done to it.</summary>
public sealed partial class CoreItemDetailView : MountableItemDetailView
{
    const float SecondYieldDelay = 0.1f;

    Core core = null!;
    Image bgImage = null!;
    SceneObject itemContainer = null!;
    Label titleText = null!;
    Label synergy = null!;
    Label attributeText = null!;
    /// <summary>
    /// Switches two things at once: the main attribute's value range and the icon of the hero
    /// wearing the core.
    /// </summary>
    Toggle attributeToggle = null!;
    CoreAttributeText[] coreAttributeTexts = [];
    SceneObject heroContainer = null!;
    SceneObject toolbar = null!;
    Button upgradeButton = null!;
    Button synthesisButton = null!;
    Button rebuildButton = null!;

    protected override IStorableItem Item => core;

    protected override EquipGrade Grade => core.Grade;

    public static CoreItemDetailView Create(SceneObject parent, Core core, ItemViewStyle itemViewStyle) =>
        Create<CoreItemDetailView>(parent, itemViewStyle, view => view.core = core);

    [ShowsItemDetail]
    static CoreItemDetailView Show(Core core, SceneObject parent, ItemViewStyle style) => Create(parent, core, style);

    protected override void OnTargetHeroChanged() => UpdateMountButton(isOffered: true);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        UpdateMountButton(isOffered: true);
        attributeToggle.Changed.SetListener(_ => OnUpdateView());
        // The position in this array is the tab index given to CoreForgePanel: 0 for
        // strengthening, 1 for synthesis, 2 for rebuilding. Each pass has its own tabIndex, so
        // every handler keeps the right number.
        foreach (var (tabIndex, button) in new[] { upgradeButton, synthesisButton, rebuildButton }.Index())
            button.Clicked.SetListener(() => LeaveFor(stacker => CoreForgePanel.Push(stacker, core, tabIndex)));
    }

    protected override void OnInitializeView()
    {
        TryIdentify();
        ItemViewFactory.Replace(core, itemContainer, ItemViewStyle.None);
        toolbar.SetActive(IsEditable);
    }

    protected override void OnActiveView(bool active)
    {
        core.SetListener(this, active, _ => UpdateView());
        // The core and its Info raise changes separately, so both are followed. Info can be null,
        // in which case there is nothing more to listen to.
        core.Info?.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        UpdateContents();
        // Empty while the toggle is off or no active hero uses the core, which hides the
        // container. At most one hero is shown.
        var wearers = Belongings
            .ActiveHeroes.Where(hero => attributeToggle.IsOn && hero.UsingCore == core.Id)
            .Take(1)
            .ToList();
        heroContainer.SetActive(wearers.Count > 0);
        ShowHeroIcons(wearers, heroContainer);

        UpdateTools(isInUse: core.Info is not null && Belongings.IsWorn(core));
        // All three forge tools need an Info; synthesis and rebuilding also depend on the core's
        // own state.
        upgradeButton.Interactable = core.Info is not null;
        synthesisButton.Interactable = core.Info is not null && core.IsCanSynthesis;
        rebuildButton.Interactable = core.Info is not null && core.IsCanRebuild;
        // Comes last, once the texts and the visible parts are settled.
        KeepOnScreen();
    }

    protected override void Share() => ItemSharing.Ask(ChatType.Core, core);

    protected override void ShowYield(Vector2 position)
    {
        // An empty list shows nothing. With two stacks the first appears at once and the second
        // 0.1 seconds later at the same position, so they do not start on top of each other.
        var stones = core.GetDisassembleCost().OfType<IStackableItem>().ToList();
        if (stones.Count > 0)
            StackableItemUpView.Create(stones[0], position);
        // The popup is gone by then, so the canvas does the waiting.
        if (stones.Count > 1)
            UICanvas.Instance.RunAfter(SecondYieldDelay, () => StackableItemUpView.Create(stones[^1], position));
    }

    void UpdateContents()
    {
        var gradeColor = EquipHelper.GetDisplayColor(Grade);
        bgImage.Color = gradeColor;
        titleText.Text = Local.Localize(core.CoreBase.Name).AddColorTag(gradeColor);
        // Without a synergy record the label keeps its earlier text.
        if (DataBase.Instance.SynergyBases.TryGetValue(core.CoreBase.SynergyType, out var record))
            synergy.Text = Local.Format("{0} 시너지 전용", Local.Localize(record.Title)).AddColorTag(gradeColor);

        var main = core.CoreAttributeBase;
        var value = main.GetValueText(core.MainValue);
        // With the toggle on, a value of 12 in a range from 10 to 15 reads 12[10-15]. With it off,
        // the value is put into the attribute's description instead.
        attributeText.Text = attributeToggle.IsOn
            ? $"{value}[{main.GetValueText(core.MinValueBase)}-{main.GetValueText(core.MaxValueBase)}]"
            : Local.Format(main.Description, value);
        CoreAttributeText.ShowAll(coreAttributeTexts, core);
    }
}
