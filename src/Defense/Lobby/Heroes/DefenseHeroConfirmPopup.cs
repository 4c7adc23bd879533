/*
 * Shows one hero and sends its purchase to the server when OK is pressed. Push sets the hero,
 * which the view then draws and Buy names in its request. The flag isBuying joins the two buttons:
 * while a request is out, neither OK nor cancel does anything.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item.Currency;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Heroes;

/// <summary>Asks before a myth hero is bought for diamonds, and buys it on OK; it closes when the purchase is in.</summary>
public sealed partial class DefenseHeroConfirmPopup : ComponentView
{
    HeroListView heroListView = null!;
    ShadowText contentText = null!;
    Button cancelButton = null!;
    Button okButton = null!;
    Label cancelButtonTitle = null!;
    DefenseHeroBase hero = null!;
    bool isBuying;

    public DefenseHeroBase Hero => hero;

    /// <summary>
    /// The hero is set in the setup callback because OnUpdateView and Buy read it without a null
    /// check.
    /// </summary>
    public static DefenseHeroConfirmPopup Push(SceneObject parent, DefenseHeroBase hero) =>
        ViewStacker.PushView<DefenseHeroConfirmPopup>(parent, view => view.hero = hero);

    protected override void OnCreateView() => okButton.Clicked.SetListener(Buy);

    protected override void OnInitializeView()
    {
        contentText.Text = Local.Format("구매하시겠습니까?");
        cancelButtonTitle.Text = Local.Format("취소");
        cancelButton.Clicked.SetListener(Cancel);
        UpdateView();
    }

    protected override void OnUpdateView() => heroListView.ReInitialize(hero, false);

    void Cancel()
    {
        // Cancelling during a purchase would close the popup while its answer is still due.
        if (isBuying)
            return;
        Client.Audio.PlaySound(UISound.CloseSE);
        ViewStacker.PopView(this);
    }

    // A second press while the purchase is on its way sends nothing more.
    void Buy()
    {
        // A balance equal to the price is enough; one diamond less and the press does nothing.
        if (isBuying || Client.Game.GetCurrencyCount<Diamond>() < DefenseHeroPanel.MythPrice)
            return;
        isBuying = true;
        Client.Audio.PlaySound(UISound.CloseSE);
        // The answer closes the popup. The last callback clears the flag, so that both buttons
        // work again if the popup is still open.
        this.Run(Client.GameHub.BuyMythHero(hero.Code), _ => ViewStacker.PopView(this), () => isBuying = false);
    }
}
