/*
 * Lays out the trait bubble: icon, title and point text, then the description, then the buttons to
 * put the trait on or take it off.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DungeonDeckViews;

partial class TraitDeckItemDetailView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(TraitDeckItemDetailView view)
    {
        // Both buttons are made first because the row and the switcher need the same two objects;
        // the switcher shows the mount button when on.
        var mount = Kit.Button(Tone.Good, "장착").Into(out view.mountButton);
        var dismount = Kit.DangerButton("해제").Into(out view.dismountButton);
        return Kit.Bubble(
                Ui.Row(
                    Ui.Stack().Size(Sizes.SmallCell).Into(out view.iconContainer),
                    Kit.Lines(Kit.Heading().Into(out view.titleText), Kit.Caption().Into(out view.infoText))
                ),
                Kit.Well(Kit.Paragraph().Into(out view.descriptionText)),
                Kit.ButtonRow(mount, dismount).With(view.switcher = new Switcher(mount, dismount))
            )
            .With<OutsidePressCloser>();
    }
}
