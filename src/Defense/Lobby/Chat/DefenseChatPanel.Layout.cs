/*
 * Builds the chat panel's template by handing the view to Build.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.DefenseMode.Lobby.Chat;

partial class DefenseChatPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseChatPanel view) => Build(view);
}
