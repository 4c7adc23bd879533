/*
 * Asks the server for one secret box and shows what comes back. Push stores the box's source and
 * the callback on the view, and OnInitializeView then shows the closed box and sends either the
 * use or the purchase request. Both answers end in OnOpened, which opens the box picture and hands
 * the item to shinyItemView. Escape also serves the close button.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;

namespace Vantrel.UI.Common.SecretBox;

/// <summary>Opens the guild's secret box, and shows the one item that it held.</summary>
public sealed partial class SecretBoxOpenerPanel : ComponentView, IEscapable
{
    const float AnswerDelay = 0.5f;

    ShinyItemView shinyItemView = null!;
    Image boxImage = null!;
    Button closeButton = null!;
    bool fromBox;
    Action? closedAction;

    /// <param name="fromBox">True opens a box that the player owns; false buys one from the guild's store.</param>
    /// <returns>Null for any other item than the secret box.</returns>
    public static SecretBoxOpenerPanel? Push(
        SceneObject parent,
        CustomItemCode customItemCode,
        bool fromBox,
        Action? closedAction
    ) =>
        customItemCode == CustomItemCode.SecretBox
            ? ViewStacker.PushView<SecretBoxOpenerPanel>(
                parent,
                view => (view.fromBox, view.closedAction) = (fromBox, closedAction)
            )
            : null;

    public void Escape()
    {
        // The callback comes last, after the pop, so that whatever it opens or refreshes does not
        // come before this panel's removal.
        Client.Audio.PlaySound(UISound.CloseSE);
        ViewStacker.PopView(this);
        closedAction?.Invoke();
    }

    protected override void OnCreateView() => closeButton.Clicked.SetListener(Escape);

    protected override void OnInitializeView()
    {
        boxImage.Sprite = BoxStage.GetSprite(CustomItemCode.SecretBox, isOpen: false);
        if (fromBox)
            this.RunWithDelay(AnswerDelay, Client.GameHub.UseCustomItem(CustomItemCode.SecretBox), OnOpened);
        else
            this.Run(Client.GameHub.BuyGuildStoreProduct(nameof(CustomItemCode.SecretBox)), OnOpened);
    }

    void OnOpened(PayloadBundle? bundle)
    {
        // A null bundle, null results or results without an IItem end here, and the box stays
        // closed. Of several items only the first is shown.
        if (bundle?.Results?.Values.OfType<IItem>().FirstOrDefault() is not { } item)
            return;

        boxImage.Sprite = BoxStage.GetSprite(CustomItemCode.SecretBox, isOpen: true);
        shinyItemView.ReInitialize(item);
    }
}
