/*
 * Asks for a confirmation before the missions are drawn anew, then sends the renewal to the
 * server. Cancel and Escape only pop the popup.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Currency;

namespace Vantrel.UI.GuildQuests;

/// <summary>Asks whether to draw the day's missions anew for ten diamonds.</summary>
public sealed partial class ResetConfirmPopup : ComponentView, IEscapable
{
    /// <summary>
    /// Feeds both the confirm button's text and the check on the player's diamonds, so the two
    /// agree. The server call carries no price.
    /// </summary>
    public const int Price = 10;

    Button cancelButton = null!;
    Button confirmButton = null!;
    SceneObject disabled = null!;

    public static ResetConfirmPopup Push(SceneObject parent) => ViewStacker.PushView<ResetConfirmPopup>(parent);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        cancelButton.Clicked.SetListener(Escape);
        confirmButton.Clicked.SetListener(() =>
        {
            Escape();
            // Run on the canvas because Escape has just popped this view. No callback is given, so
            // nothing here reacts to the answer.
            UICanvas.Instance.Run(Client.GameHub.RenewGuildQuest(), null);
        });
    }

    /// <summary>
    /// Ten diamonds are enough and nine are not. The check is made at initialization and does not
    /// follow later changes.
    /// </summary>
    protected override void OnInitializeView() => disabled.SetActive(Client.Game.GetCurrencyCount<Diamond>() < Price);
}
