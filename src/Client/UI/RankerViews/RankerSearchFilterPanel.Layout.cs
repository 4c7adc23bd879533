/*
 * Builds the difficulty popup, with one toggle per difficulty and a button to close it.
 * DifficultyInfo.Hardcore serves as the number of toggles, so difficulties must run from 1 up to
 * it without gaps; index i stands for difficulty i + 1. OnCreateView fills in their labels.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankerViews;

partial class RankerSearchFilterPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(RankerSearchFilterPanel view) =>
        Kit.Popup(
                Kit.Title().Into(out view.titleText),
                Ui.Column(
                        Ui.Repeat(
                            DifficultyInfo.Hardcore,
                            i => Kit.Tab("").Height(Sizes.Touch).Stretch().Named($"difficult{i + 1}")
                        )
                    )
                    .Gap(Sizes.Gap)
                    .Stretch()
                    .IntoAll(out view.difficultButtons),
                Kit.ButtonRow(Kit.PrimaryButton("확인").Into(out view.closeButton))
            )
            .WindowSize(Sizes.Bubble);
}
