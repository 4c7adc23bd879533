/*
 * Shows an enhancement stone and, where the view is editable and a higher grade exists, lets the
 * player combine stones through the server. OnInitializeView settles whether the synthesis block
 * shows, and OnUpdateView goes by that before it touches the button and the cost. While the view
 * is active, a change in the count of this stone redraws it. Synthesize compares the count of the
 * result before and after the request to tell whether a stone was gained.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>The detail popup of enhancement stones, where they are combined into one of the next grade.</summary>
public sealed partial class EquipStoneDetailView : DetailPopup
{
    SceneObject iconContainer = null!;
    Label titleText = null!;
    Label infoText = null!;
    SceneObject synthesisBlock = null!;
    Image equipStoneImage = null!;
    Image synthesisStoneImage = null!;
    Button synthesisButton = null!;
    Label synthesisCostText = null!;
    EquipStone equipStone = null!;

    /// <summary>
    /// One stone of the next grade, built anew on each read. It has a meaning only below
    /// EquipGrade.Set, the same bound that decides whether the synthesis block shows.
    /// </summary>
    EquipStone Result => new(equipStone.Grade + 1, 1);

    public static EquipStoneDetailView Create(SceneObject parent, EquipStone equipStone, ItemViewStyle style) =>
        Create<EquipStoneDetailView>(parent, style, view => view.equipStone = equipStone);

    [ShowsItemDetail]
    static EquipStoneDetailView Show(EquipStone stone, SceneObject parent, ItemViewStyle style) =>
        Create(parent, stone, style);

    protected override void OnCreateView() => synthesisButton.Clicked.SetListener(Synthesize);

    protected override void OnInitializeView()
    {
        titleText.Text = CurrencyHelper.LocalizeTitle(equipStone);
        infoText.Text = ItemDescription.GradeLine(equipStone.Grade, equipStone.Grade);
        synthesisBlock.SetActive(IsEditable && equipStone.Grade < EquipGrade.Set);
        if (!synthesisBlock.IsActive)
            return;

        equipStoneImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, equipStone.Key);
        synthesisStoneImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, Result.Key);
    }

    protected override void OnActiveView(bool active)
    {
        if (!IsEditable)
            return;

        Client.Game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == equipStone.Key)
                    UpdateView();
            }
        );
    }

    protected override void OnUpdateView()
    {
        // An editable view shows how many the player holds now, whatever count the given stone
        // carries; otherwise the given stone is shown as it is.
        var stones = IsEditable
            ? new EquipStone(equipStone.Grade, Client.Game.GetCurrencyCount(equipStone.Key))
            : equipStone;
        ItemViewFactory.Replace(stones, iconContainer, ItemViewStyle.None);
        if (!synthesisBlock.IsActive)
            return;

        synthesisButton.Interactable = stones.CanSynthesize();
        synthesisCostText.Color = stones.CanSynthesize() ? Theme.Text : Theme.Bad;
        synthesisCostText.Text =
            $"{CurrencyHelper.GetIconText(stones)} {EquipStone.GetRequiredCountForSynthesis(stones.Grade)}";
    }

    void Synthesize()
    {
        // Read before the request, because the callback is handed no result: if 4 were held and 5
        // are held afterwards, the popup of the gained stone opens, and if there are still 4, it
        // does not.
        var before = Client.Game.GetCurrencyCount(Result.Key);
        // Held off until the callback, so that a second press cannot send another request on a
        // count that is about to change.
        synthesisButton.Object.AllowsInteraction = false;
        this.Run(
            Client.GameHub.SynthesizeEquipStone(equipStone.Grade),
            () =>
            {
                synthesisButton.Object.AllowsInteraction = true;
                if (Client.Game.GetCurrencyCount(Result.Key) > before)
                    StackableItemUpView.Create(
                        Result,
                        synthesisButton.Object.WorldBox.Center,
                        UICanvas.Instance.FullCoverPanel
                    );
            }
        );
    }
}
