/*
 * Builds the chat line's template through Build, handing it a DefenseChatEquipView.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.DefenseMode.Lobby.Chat;

partial class DefenseChatView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseChatView view) => Build(view, Ui.View<DefenseChatEquipView>());
}
