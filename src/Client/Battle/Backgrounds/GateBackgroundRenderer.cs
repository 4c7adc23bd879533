/*
 * Lays out the guild's gate through the base class's Yard, with a gate as centrepiece and a
 * barricade on either side.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The yard behind a guild's gate.</summary>
public sealed class GateBackgroundRenderer() : GuildWarBackgroundRenderer(GuildWarBuildingType.Gate)
{
    [Template(TemplatePath.Background, "Gate")]
    static SceneObject Layout(GateBackgroundRenderer view) => view.Yard("gate", "barricade");
}
