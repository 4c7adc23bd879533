/*
 * Builds the battle log tab from the shared list layout, with a note for a war without battles.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarRecordedPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarRecordedPanel view) =>
        ListLayout(view, Kit.EmptyNote("전투 기록이 없습니다.", Glyph.Sword));
}
