using Vantrel.DebugView.Tester;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;

namespace Vantrel.DebugView;

/// <summary>Gives the chat tester a toggle of its own on the debug canvas.</summary>
public sealed class ChatTestHost : DebugPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChatTestHost view) => Ui.Stack(Ui.View<ChatTestPanel>());
}
