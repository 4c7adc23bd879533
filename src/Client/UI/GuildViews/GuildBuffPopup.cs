/*
 * Confirms the purchase of one guild buff. Push hands over the buff, OnInitializeView draws it,
 * and confirming sends its code to the hub.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;

namespace Vantrel.UI.GuildViews;

/// <summary>Asks the master to spend the guild's points on a buff for seven days.</summary>
public sealed partial class GuildBuffPopup : ComponentView, IEscapable
{
    Image iconImage = null!;
    Label contentText = null!;
    Button okButton = null!;
    Label okText = null!;
    Button cancelButton = null!;
    /// <summary>
    /// Filled by the callback in Push. OnInitializeView reads it, so the popup has to be opened
    /// through Push.
    /// </summary>
    BuffBase buffBase = null!;

    public static GuildBuffPopup Push(SceneObject parent, BuffBase buffBase) =>
        ViewStacker.PushView<GuildBuffPopup>(parent, view => view.buffBase = buffBase);

    /// <summary>
    /// No guild data or no points entry counts as unaffordable. An exact match is enough: 100
    /// points buy a cost of 100.
    /// </summary>
    public static bool CanAfford(BuffBase buffBase) =>
        Client.Guild.Data?.GetCurrency(nameof(GuildPoint)) is { } points && points.Count >= buffBase.Cost;

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        cancelButton.Clicked.SetListener(Escape);
        okButton.Clicked.SetListener(() => this.Run(Client.GameHub.BuyGuildBuff(buffBase.Code), _ => Escape()));
    }

    protected override void OnInitializeView()
    {
        iconImage.Sprite = buffBase.GetBuffIconSprite();
        okText.Text = buffBase.GetCountTextWithIcon();
        // The seven days are fixed in this sentence, not read from buffBase.
        contentText.Text = Local.Format(
            "‘{0}' 능력을 사용하시겠습니까?\n능력은 7일간 지속됩니다.",
            buffBase.LocalizeText()
        );
        okButton.Interactable = CanAfford(buffBase);
    }
}
