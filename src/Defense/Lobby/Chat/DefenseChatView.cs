using Vantrel.Framework.Resources;
using Vantrel.Network;
using Vantrel.UI.ChatViews;

namespace Vantrel.DefenseMode.Lobby.Chat;

/// <summary>One chat line in the defense lobby, whose shared items wear the mode's card; its sender and guild open nothing.</summary>
public sealed partial class DefenseChatView : ChatView
{
    protected override bool OpensProfiles => false;

    public static new DefenseChatView Create(SceneObject parent, ChatData chatData) =>
        CreateView<DefenseChatView>(TemplatePath.UI, parent, view => view.Prepare(chatData));
}
