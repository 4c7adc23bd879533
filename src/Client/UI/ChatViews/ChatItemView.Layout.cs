using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ChatViews;

partial class ChatItemView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChatItemView view) =>
        Ui.Row(
                Ui.Stack().Size(Sizes.ItemCell).Into(out view.iconHolder),
                Kit.Lines(
                    Kit.Body().OneLine().Ellipsis().Left().Literal().Into(out view.nameText),
                    Kit.Caption().OneLine().Ellipsis().Left().Into(out view.gradeText)
                )
            )
            .Middle()
            .Gap(Sizes.Gap);
}
