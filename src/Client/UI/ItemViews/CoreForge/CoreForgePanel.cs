/*
 * Hosts three tabs that work on one core, with the chosen tab's view pushed onto TabViewStacker by
 * ChangeTab. Synthesis and rebuild are open only while the core allows them. A closed tab lies
 * under a cover that takes the tap and explains the reason in a toast. The panel listens to the
 * core while active, so the tabs open or close as the core changes.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews.CoreForge;

/// <summary>The forge for one core: strengthening, synthesis and rebuild.</summary>
public sealed class CoreForgePanel : UITabView, IEscapable
{
    Button closeButton = null!;
    Toggle synthesisToggle = null!;
    Toggle rebuildToggle = null!;
    Button tabSynthesisDim = null!;
    Button tabRebuildDim = null!;
    Core core = null!;

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>
    /// Push turns on the tab that its caller asked for, so the first is not selected by default.
    /// </summary>
    protected override bool SelectFirstOnInitialize => false;

    /// <param name="tabIndex">0 strengthening, 1 synthesis, 2 rebuild.</param>
    public static CoreForgePanel Push(SceneObject parent, Core core, int tabIndex) =>
        ViewStacker.PushView<CoreForgePanel>(
            parent,
            view =>
            {
                // The core is set before the toggle goes on, because ChangeTab reads it.
                view.core = core;
                view.TabInfos[tabIndex].Toggle.IsOn = true;
            }
        );

    internal static void ShowToast(string message) =>
        ToastMessageView.Create(message, UICanvas.Instance.FullCoverPanel);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
        // The message is chosen at the tap, from the core's grade at that moment: a Legendary core
        // is told that synthesis is impossible, any other that only cores strengthened to 9
        // qualify.
        tabSynthesisDim.Clicked.SetListener(() =>
            ShowToast(
                Local.Format(
                    core.Grade == EquipGrade.Legendary ? "합성이 불가능합니다." : "9강화 코어만 합성이 가능합니다."
                )
            )
        );
        tabRebuildDim.Clicked.SetListener(() => ShowToast(Local.Format("고급 이상 코어만 재구성이 가능합니다.")));
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        core.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // Each toggle and its cover are set from the same property, so a tab is either usable or
        // covered, never both.
        synthesisToggle.Interactable = core.IsCanSynthesis;
        tabSynthesisDim.SetActive(!core.IsCanSynthesis);
        rebuildToggle.Interactable = core.IsCanRebuild;
        tabRebuildDim.SetActive(!core.IsCanRebuild);
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        // The previous tab's view goes first, so that views do not pile up as tabs change.
        TabViewStacker.PopView(null);
        var parent = TabViewStacker.Transform;
        // The core is checked again although a closed toggle takes no taps, because Push can turn
        // a tab on by index. Index 1 with a core that cannot be synthesized gives null here, and
        // no view is pushed.
        if (tabInfo?.Toggle == synthesisToggle)
            return core.IsCanSynthesis ? CoreSynthesisView.Push(parent, core, this) : null;
        if (tabInfo?.Toggle == rebuildToggle)
            return core.IsCanRebuild ? CoreRebuildView.Push(parent, core) : null;
        // Whatever is neither synthesis nor rebuild ends here, a null tabInfo included.
        return CoreStrengthenView.Push(parent, core);
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreForgePanel view) =>
        Kit.Page(
                "코어 대장간",
                Kit.Tabs(
                    view.Tab(Kit.Tab("강화", Glyph.Anvil)),
                    view.Tab(Kit.Tab("합성", Glyph.Merge).Into(out view.synthesisToggle))
                        .Holding(InventoryKit.TabCover().Into(out view.tabSynthesisDim)),
                    view.Tab(Kit.Tab("재구성", Glyph.Autorenew).Into(out view.rebuildToggle))
                        .Holding(InventoryKit.TabCover().Into(out view.tabRebuildDim))
                ),
                view.TabHost()
            )
            .Into(out view.closeButton);
}
