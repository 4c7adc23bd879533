/*
 * Spends a reforging stone cost to reroll every sub-attribute of one core. Push stores the core on
 * the view, which must happen before OnInitializeView reads it for the icon, name and price.
 * OnUpdateView then redraws the lines, the held stones and the button, and runs again on currency
 * changes while the view is active. A click asks for confirmation, and only then does Rebuild send
 * the request and briefly light the new lines.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.ItemViews.CoreForge;

/// <summary>Rolls a core's sub-attributes anew for a reforging stone.</summary>
public sealed partial class CoreRebuildView : ComponentView
{
    const float GlowSeconds = 1;

    readonly Game game = Client.Game;
    readonly SceneObject[] glows = new SceneObject[CoreAttributeText.LineCount];
    SceneObject itemContainer = null!;
    Label coreNameText = null!;
    Label mainAttributeText = null!;
    CoreAttributeText[] coreAttributeTexts = [];
    Button rebuildButton = null!;
    Label costText = null!;
    Label heldText = null!;
    Core core = null!;

    public static CoreRebuildView Push(SceneObject parent, Core core) =>
        ViewStacker.PushView<CoreRebuildView>(parent, view => view.core = core);

    protected override void OnCreateView() =>
        rebuildButton.Clicked.SetListener(() =>
            ForgeKit.Ask(Local.Format("재화를 사용하여 재구성을 진행하시겠습니까? 모든 옵션이 변경됩니다."), Rebuild)
        );

    protected override void OnInitializeView()
    {
        ItemViewFactory.Replace(core, itemContainer, ItemViewStyle.None);
        coreNameText.Text = Local.Localize(core.CoreBase.Name);
        mainAttributeText.Text = core.CoreAttributeBase.LocalizeText(core.MainValue);
        costText.Text = core.RebuildCostItem.GetCountTextWithIcon();
    }

    protected override void OnActiveView(bool active) => game.Currencies.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        CoreAttributeText.ShowAll(coreAttributeTexts, core);
        heldText.Text = game.GetCurrency<ReforgingStone>().GetCountTextWithIcon();
        rebuildButton.Interactable = game.IsEnoughCurrency(core.RebuildCostItem);
    }

    void Rebuild()
    {
        // Read before the request goes out, because the callback can only see the count left
        // afterwards.
        var stonesBefore = game.GetCurrencyCount<ReforgingStone>();
        this.Run(
            Client.GameHub.RebuildCore(core.Id),
            () =>
            {
                // A drop in stones is the sign of success: 10 before and 10 after ends here with
                // no glow, while 10 before and 7 after goes on.
                if (game.GetCurrencyCount<ReforgingStone>() >= stonesBefore)
                    return;
                LightLines(core.SubAttributes.Count);
                this.RunAfter(GlowSeconds, () => LightLines(0));
                UpdateView();
            }
        );
    }

    /// <summary>
    /// Lights the first count glows and darkens the rest, so 0 turns all off and 3 lights indexes 0
    /// to 2. A count above the number of glows does no harm, as only existing glows are visited.
    /// </summary>
    void LightLines(int count)
    {
        foreach (var (index, glow) in glows.Index())
            glow.SetActive(index < count);
    }
}
