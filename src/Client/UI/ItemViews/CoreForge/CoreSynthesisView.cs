/*
 * Lets the player pick material cores for a target core and raise the target by one grade. The
 * shared state is materialCores: Offer and UpdateMaterialCore change it, and OnUpdateView redraws
 * the list, the slots and the button from it. AskToSynthesize checks storage space and confirms,
 * then Synthesize sends the request and judges the outcome by the target's grade. Success closes
 * the parent panel and shows the core, while any other result clears the materials that are gone.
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
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.InventoryViews;

namespace Vantrel.UI.ItemViews.CoreForge;

/// <summary>Raises a fully strengthened core by one grade, using up two others of its grade.</summary>
public sealed partial class CoreSynthesisView : ComponentView
{
    const string RangeColor = "#39d619";

    readonly Game game = Client.Game;
    /// <summary>
    /// One entry per slot, with null for an empty one. Index n here belongs to index n of
    /// materialFrames, as OnUpdateView zips the two.
    /// </summary>
    readonly Core?[] materialCores = new Core?[Game.CoreSynthesisMaterialCount];
    readonly SceneObject[] materialFrames = new SceneObject[Game.CoreSynthesisMaterialCount];
    SceneObject synthesisCoreItemContent = null!;
    SceneObject targetCoreItemContent = null!;
    SceneObject inventoryContent = null!;
    SceneObject emptyNote = null!;
    Label titleText = null!;
    Label mainAttributeText = null!;
    Button synthesisButton = null!;
    /// <summary>
    /// The panel that ShowResult pops, handed in by the caller of Push.
    /// </summary>
    ComponentView parentPanel = null!;
    Core targetCore = null!;

    public static CoreSynthesisView Push(SceneObject parent, Core core, ComponentView parentPanel) =>
        ViewStacker.PushView<CoreSynthesisView>(
            parent,
            view => (view.targetCore, view.parentPanel) = (core, parentPanel)
        );

    /// <summary>Takes a core out of its slot, or puts it into the first empty one.</summary>
    public void UpdateMaterialCore(Core core)
    {
        // A core already in a slot is removed, so one click handler serves both directions. When
        // every slot is taken by other cores, neither branch applies and the new core is ignored.
        if (Array.IndexOf(materialCores, core) is >= 0 and var taken)
            materialCores[taken] = null;
        else if (Array.IndexOf(materialCores, null) is >= 0 and var empty)
            materialCores[empty] = core;
        UpdateView();
    }

    protected override void OnCreateView() => synthesisButton.Clicked.SetListener(AskToSynthesize);

    protected override void OnInitializeView()
    {
        ItemViewFactory.Replace(targetCore, targetCoreItemContent, ItemViewStyle.None);
        titleText.Text = Local.Localize(targetCore.CoreBase.Name);
        // With no record for the next grade there is nothing to preview, so the result slot and
        // the range text are left as they are.
        if (CreatePreview() is not { } preview)
            return;

        ItemViewFactory.Replace(preview, synthesisCoreItemContent, ItemViewStyle.None);
        mainAttributeText.Text = RangeText(preview);
    }

    /// <summary>The range the grown core's main value may take, its two ends tinted apart, then its name.</summary>
    static string RangeText(Core preview)
    {
        // Texts of 5% and 8% give [5%-8%] followed directly by the title. Both halves carry
        // RangeColor in their own tags, and the title stays outside them.
        var attribute = preview.CoreAttributeBase;
        var low = $"[{attribute.GetValueText(preview.MainValueBase)}".AddColorTag(RangeColor);
        var high = $"-{attribute.GetValueText(preview.MaxValueBase)}]".AddColorTag(RangeColor);
        return low + high + Local.Localize(attribute.Title);
    }

    protected override void OnActiveView(bool active) => this.FollowItems(game, active, entry => entry.Item is Core);

    protected override void OnUpdateView()
    {
        var candidates = game.GetItemInfos().Select(entry => entry.Item).OfType<Core>().Where(IsCandidate).ToList();
        emptyNote.SetActive(candidates.Count == 0);
        // The list is rebuilt whole on each update, so the old cells have to go first or they
        // would pile up beside the new ones.
        Assets.ReleaseChildren(inventoryContent);
        foreach (var core in candidates)
            CoreMaterialView.Create(inventoryContent, core, Offer);

        // A click on a filled slot goes straight to UpdateMaterialCore, which takes the core out;
        // the lock question in Offer matters only on the way in.
        foreach (var (frame, core) in materialFrames.Zip(materialCores))
        {
            Assets.ReleaseChildren(frame);
            if (core is not null)
                CoreMaterialView.Create(frame, core, UpdateMaterialCore);
        }
        // Synthesis needs every slot filled, so a single null keeps the button off.
        synthesisButton.Interactable = !materialCores.Contains(null);
    }

    /// <summary>
    /// Leaves out the target itself, other grades and cores already in a slot. A core taken out of
    /// its slot therefore returns to the list on the next update.
    /// </summary>
    bool IsCandidate(Core core) =>
        core.Id != targetCore.Id && core.Grade == targetCore.Grade && !materialCores.Contains(core);

    /// <summary>
    /// Builds a local core of the next grade just to draw the icon and the range. Yields null when
    /// the table has no record of the target's main attribute at that grade.
    /// </summary>
    Core? CreatePreview()
    {
        var grade = targetCore.Grade + 1;
        var key = CoreAttributeBase.GetKey(targetCore.MainAttributeCode, grade);
        return DataBase.Instance.CoreAttributeBases.TryGetValue(key, out var attribute)
            ? new Core(targetCore.Code, 0, grade, targetCore.MainAttributeLevel, attribute.AttributeType, new())
            : null;
    }

    /// <summary>
    /// An unlocked core goes into a slot at once. A locked one needs a confirmation and an unlock
    /// request, and is placed only in that request's callback.
    /// </summary>
    void Offer(Core core)
    {
        if (!Belongings.HasState(core, ItemState.Lock))
            UpdateMaterialCore(core);
        else
            ForgeKit.Ask(
                Local.Format("잠겨있는 코어입니다. 강제로 재료로 사용 하시겠습니까?"),
                () => this.Run(Client.GameHub.LockItem(core.Id, false), () => UpdateMaterialCore(core))
            );
    }

    void AskToSynthesize()
    {
        // Full core storage ends the attempt with a toast, before any question is asked or request
        // sent.
        if (game.IsFullCore())
            CoreForgePanel.ShowToast(Local.Format("코어 보관함이 가득 찼습니다."));
        else
            ForgeKit.Ask(
                Local.Format("선택한 코어를 사용해 합성을 진행하시겠습니까?")
                    + "\n"
                    + Local.Format("재료가 되는 장비는 파괴됩니다."),
                Synthesize
            );
    }

    void Synthesize()
    {
        // Blocks a second click while the request runs. DropLostMaterials redraws the view, which
        // turns the button on again if all slots are still filled.
        synthesisButton.Interactable = false;
        // Kept as a value because the callback reads the grade from the same targetCore object.
        var gradeBefore = targetCore.Grade;
        // Empty slots are skipped and the ids joined by commas, so cores 12 and 15 are sent as
        // 12,15.
        var materialIds = string.Join(',', materialCores.OfType<Core>().Select(core => core.Id));
        this.Run(
            Client.GameHub.SynthesisCore(targetCore.Id, materialIds),
            () =>
            {
                if (targetCore.Grade > gradeBefore)
                    ShowResult();
                else
                    DropLostMaterials();
            }
        );
    }

    void ShowResult()
    {
        // The result opens on the full cover panel, not inside the parent panel that has just been
        // popped.
        ViewStacker.PopView(parentPanel);
        ItemListPopup.Push(UICanvas.Instance.FullCoverPanel, [targetCore]);
    }

    /// <summary>
    /// Clears only slots whose core is no longer owned, so surviving materials stay selected. Any
    /// cleared slot also keeps the button off after the redraw.
    /// </summary>
    void DropLostMaterials()
    {
        for (var slot = 0; slot < materialCores.Length; slot++)
        {
            if (materialCores[slot] is { } core && !Belongings.IsOwned(core))
                materialCores[slot] = null;
        }
        UpdateView();
    }
}
