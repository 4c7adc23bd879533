/*
 * Shows one buff in a popup beside the item that opened it. Create stores the mode, name, record
 * and callback on the view, OnInitializeView fills in the content and picks the button, and a
 * press goes through Confirm, which asks Refusal before it calls back. The popup does not change
 * the mounted buffs itself; the caller's action does that.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.GuildWarViews;

/// <summary>A logistics buff explained, with the master's button to mount or dismount it.</summary>
public sealed partial class LogisticsBuffItemDetailView : ComponentView, IEscapable
{
    public enum Type
    {
        INFO,
        EQUIP,
        UNEQUIP,
    }

    Image iconImage = null!;
    Label titleText = null!;
    Label descriptionText = null!;
    SceneObject buttonRow = null!;
    Button mountButton = null!;
    Button dismountButton = null!;
    Label mountText = null!;
    Label dismountText = null!;
    Type type;
    string buffName = "";
    LogisticsBuff? buffBase;
    Action<string>? confirmAction;

    public static LogisticsBuffItemDetailView Create(
        SceneObject parent,
        SceneObject itemViewTransform,
        Type type,
        string buffName,
        LogisticsBuff? buffBase,
        Action<string>? confirmAction
    )
    {
        var popup = CreateView<LogisticsBuffItemDetailView>(
            TemplatePath.UI,
            parent,
            view =>
                (view.type, view.buffName, view.buffBase, view.confirmAction) = (
                    type,
                    buffName,
                    buffBase,
                    confirmAction
                )
        );
        popup.Object.AlignAvoidOverlap(itemViewTransform, 1);
        return popup;
    }

    public void Escape() => Assets.ReleaseInstance(this);

    /// <summary>Why the player may not change the logistics now, or null when they may.</summary>
    public static string? Refusal()
    {
        // A missing member list, or a player who is not in it, gives null here. The role is then
        // null too, which is not Master, so the change is refused.
        var me = Client.Guild.Members?.Find(member => member.GameId == Client.Game.User.GameId);
        if (me?.MemberRole != GuildMemberRole.Master)
            return "길드장이 설정할 수 있습니다.";
        // For a master, Offense is the one state that refuses. With no war loaded the state is
        // null and the change is allowed.
        return Client.SocialLoader.MyGuildWar?.State == GuildWarState.Offense
            ? "전장이 시작되어 변경할 수 없습니다."
            : null;
    }

    protected override void OnCreateView()
    {
        mountText.Text = Local.Format("장착");
        dismountText.Text = Local.Format("해제");
        mountButton.Clicked.SetListener(Confirm);
        dismountButton.Clicked.SetListener(Confirm);
    }

    protected override void OnInitializeView()
    {
        iconImage.Sprite = GuildWarHelper.GetLogisticsSprite(buffName);
        // Without a record the texts stay blank, while the icon above still comes from the name.
        titleText.Text = buffBase is null ? "" : Local.Format(buffBase.Title);
        descriptionText.Text = buffBase is null ? "" : Local.Format(buffBase.Description);
        // INFO hides the whole row; EQUIP leaves the mount button alone in it, UNEQUIP the
        // dismount button.
        buttonRow.SetActive(type != Type.INFO);
        mountButton.Object.SetActive(type == Type.EQUIP);
        dismountButton.Object.SetActive(type == Type.UNEQUIP);
    }

    void Confirm()
    {
        // Tested at the press, since the war may have reached Offense while the popup was open. A
        // refusal leaves the popup up.
        if (Refusal() is { } refusal)
        {
            ToastMessageView.Create(Local.Format(refusal), UICanvas.Instance.OverlayPanel, 1);
            return;
        }
        confirmAction?.Invoke(buffName);
        Escape();
    }
}
