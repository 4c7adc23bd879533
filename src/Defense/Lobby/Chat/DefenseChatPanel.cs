using Vantrel.DefenseMode.Hud;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Network;
using Vantrel.UI.ChatViews;

namespace Vantrel.DefenseMode.Lobby.Chat;

/// <summary>
/// The game's chat in the defense lobby: the group's or the guild's lines, the field to speak in, the chat language and
/// the one warning on conduct of a run of the game. It opens its popups and toasts over the defense canvas.
/// </summary>
public sealed partial class DefenseChatPanel : ChatPanel
{
    static DefenseUICanvas Canvas => DefenseUICanvas.Instance!;

    protected override ComponentView CreateLine(SceneObject parent, ChatData line) =>
        DefenseChatView.Create(parent, line);

    protected override SceneObject ToastLayer => Canvas.OverlayTransform;

    protected override SceneObject LanguageLayer => Canvas.DefualtTransform;

    protected override bool OffersBanList => false;
}
