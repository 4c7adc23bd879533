/*
 * Builds a plain button with an empty label, and supplies the sprite that OnInitializeView puts on
 * it to set the selected language apart.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.SettingViews;

partial class LanguageButton
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(LanguageButton view) =>
        Kit.Button(Tone.Plain, Kit.Heading().Tagged(Local.IgnoreLocalizationTag).Into(out view.languageText))
            .Into(out view.languageButton);

    static Sprite Face(bool isSelected) => Skins.Button(isSelected ? Tone.Primary : Tone.Plain);
}
