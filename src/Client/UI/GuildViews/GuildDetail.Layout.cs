/*
 * Lays out the guild's summary card: emblem beside name, master and members, then the
 * introduction, then a row of buffs, honour and rank. The buff row and the honour container start
 * empty; OnCreateView fills the first with BuffIcon objects and ReInitialize fills the second.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

partial class GuildDetail
{
    /// <summary>
    /// Name, master and introduction are marked Literal because they hold text that players wrote.
    /// The introduction's well has only a minimum height, so a long text can stretch it.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildDetail view) =>
        Kit.Card(
            Ui.Row(
                    Ui.View<GuildEmblemView>().Into(out view.emblemView),
                    Kit.Lines(
                            Kit.Title().OneLine().Literal().Left().Into(out view.nameText),
                            Ui.Row(
                                    Kit.Chip("길드장", Theme.Gold),
                                    Kit.Body().OneLine().Literal().Left().Grow().Into(out view.masterText)
                                )
                                .Gap(Sizes.TightGap)
                                .Middle(),
                            Ui.Row(
                                    Kit.Chip("길드원"),
                                    Kit.Body().OneLine().Into(out view.memberCountText),
                                    Kit.Caption().OneLine().Colored(Theme.Muted).Into(out view.joinTypeText)
                                )
                                .Gap(Sizes.TightGap)
                                .Middle()
                        )
                        .Grow()
                )
                .Gap(Sizes.WideGap)
                .Middle(),
            Kit.Well(Kit.Body().Literal().Left().Into(out view.introductionText)).MinHeight(Sizes.Touch * 1.5f),
            Ui.Row(
                    Ui.Row().Gap(Sizes.TightGap).Grow().Into(out view.buffRow),
                    Ui.Stack().Size(Sizes.Icon).Into(out view.honorContainer),
                    Kit.Number().OneLine().Colored(Theme.Gold).Into(out view.honorText),
                    Kit.Caption().OneLine().Into(out view.rankText)
                )
                .Gap(Sizes.Gap)
                .Middle()
        );

    /// <summary>
    /// OnCreateView fetches both an Image and a Button from this object without a null check, so it
    /// must stay an icon that is pressable.
    /// </summary>
    static SceneObject BuffIcon(Sprite? sprite) => Ui.Icon(Sizes.Icon, sprite).Pressable().Named("BuffIcon");
}
