/*
 * Lets the player pick a number of ego digests and passes it to the caller's action. The slider
 * holds the number and Count reads it back, so the buttons only set the slider and rely on its
 * Changed event to redraw. Push sets the range and the starting number, and Confirm checks the
 * balance before it calls the action and closes.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.Artifacts;

/// <summary>Asks how many ego digests the next digestion uses.</summary>
public sealed partial class DigestSliderPanel : ComponentView, IEscapable
{
    const string BalanceColor = "#958b7a";
    const ItemViewStyle IconStyle = ItemViewStyle.Simple | ItemViewStyle.DetailLink;

    static readonly Color AffordableColor = Color.Rgb(0x382102);
    static readonly Color LackingColor = new(1, 0, 0, 1);

    readonly Game game = Client.Game;
    Slider slider = null!;
    Label maxText = null!;
    SceneObject egoDigestTransform = null!;
    SceneObject orichalcumTransform = null!;
    Label countText = null!;
    Label description = null!;
    Button closeButton = null!;
    Button minusButton = null!;
    Button plusButton = null!;
    Button maxButton = null!;
    Button minButton = null!;
    Button confirmButton = null!;
    Action<int>? action;

    int Count => (int)slider.Value;

    /// <summary>
    /// Read from the game on each use, so the colour, the balance text and the check in Confirm
    /// follow the current balance.
    /// </summary>
    long Held => game.GetCurrencyCount<EgoDigest>();

    public static DigestSliderPanel Push(SceneObject parent, int digestCount, int max, Action<int>? action) =>
        ViewStacker.PushView<DigestSliderPanel>(
            parent,
            view =>
            {
                view.action = action;
                // The maximum is set before the value, so that the starting number is placed in
                // the new range and not in the slider's default one.
                view.slider.Max = max;
                view.slider.Value = digestCount;
            }
        );

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        slider.Changed.SetListener(_ => UpdateView());
        minusButton.Clicked.SetListener(() => slider.Value--);
        plusButton.Clicked.SetListener(() => slider.Value++);
        maxButton.Clicked.SetListener(() => slider.Value = Held);
        minButton.Clicked.SetListener(() => slider.Value = 0);
        confirmButton.Clicked.SetListener(Confirm);
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView() => maxText.Text = $"{(int)slider.Max}";

    protected override void OnActiveView(bool active) =>
        game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                // Other currencies do not appear here, so their changes are passed over.
                if (change.Key == nameof(EgoDigest))
                    UpdateView();
            }
        );

    protected override void OnUpdateView()
    {
        var digests = new EgoDigest(Count);
        ItemViewFactory.Replace(digests, egoDigestTransform, IconStyle);
        ItemViewFactory.Replace(digests.ConvertEgoDigestToOrichalcum(), orichalcumTransform, IconStyle);
        countText.Text = digests.GetCountTextWithIcon();
        // The caller sets the slider's maximum, so the number can exceed the balance. It then
        // turns red, and Confirm refuses it.
        countText.Color = Count <= Held ? AffordableColor : LackingColor;
        // Shows the balance before and after: holding 1,200 and choosing 200 gives "1,200 ▶
        // 1,000".
        description.Text = Local.Format(
            "보유 재화: {0}",
            $"{Held:#,##0} ▶ {Held - Count:#,##0}".AddColorTag(BalanceColor)
        );
    }

    void Confirm()
    {
        // Tests the balance again at the click and leaves the dialog open on refusal, so the
        // player can lower the number.
        if (Count > Held)
        {
            ToastMessageView.Show(Local.Format("에고 소화제가 부족합니다."));
            return;
        }

        action?.Invoke(Count);
        ViewStacker.PopView(this);
    }
}
