/*
 * Lays out the guild founding form: emblem and name, join type, introduction, and the create
 * button pushed to the bottom. The text fields are pressable labels rather than editors, so a tap
 * opens an input panel whose result the view writes back.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildCreationPanel
{
    /// <summary>
    /// Both join boxes may be off at once, and Create then falls back to automatic approval.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildCreationPanel view) =>
        Kit.Content(
            Kit.Card(
                Ui.Row(
                        Ui.View<GuildEmblemView>().Into(out view.emblemView),
                        Kit.PlainButton("변경").Compact().Into(out view.emblemButton)
                    )
                    .Gap(Sizes.WideGap)
                    .Middle(),
                Field(out view.nameText, out view.namePlaceholder, "클릭하여 길드명을 입력하세요.")
                    .Into(out view.nameButton),
                Kit.Caption().Left().Into(out view.nameRuleText)
            ),
            Kit.Card(
                Kit.Heading("가입종류").Left(),
                Ui.Row(
                        Kit.Checkbox("자유가입").Into(out view.autoToggle),
                        Kit.Checkbox("가입승인").Into(out view.manualToggle)
                    )
                    .Gap(Sizes.WideGap)
                    .AsToggleGroup(allowsAllOff: true)
            ),
            Kit.Card(
                Field(out view.introductionText, out view.introductionPlaceholder, "클릭하여 소개글을 입력하세요.")
                    .Height(Sizes.Touch * 2)
                    .Into(out view.introductionButton)
            ),
            Ui.Area().Grow(),
            Kit.ButtonRow(Kit.PrimaryButton("생성").Into(out view.createButton))
        );

    /// <summary>
    /// Stacks the entered text and its hint in the same place; the view's Fill shows the hint only
    /// while the text is empty. The whole well is pressable, which lets callers take it as a
    /// Button.
    /// </summary>
    static SceneObject Field(out Label text, out SceneObject placeholder, string hint) =>
        Kit.Well(
                Ui.Stack(
                    Kit.Body().Literal().Left().Into(out text),
                    Kit.Body(hint).Colored(Theme.Muted).Left().Into(out placeholder)
                )
            )
            .Height(Sizes.Touch)
            .Pressable();
}
