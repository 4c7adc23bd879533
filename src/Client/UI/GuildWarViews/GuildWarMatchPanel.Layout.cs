/*
 * Builds the history tab from the shared list layout, with a note for a guild without recorded
 * wars.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarMatchPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarMatchPanel view) =>
        ListLayout(view, Kit.EmptyNote("대전 기록이 없습니다.", Glyph.ShieldSword));
}
