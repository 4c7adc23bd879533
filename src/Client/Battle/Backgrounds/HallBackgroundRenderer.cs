/*
 * Registers the "Hall" background template, which lays out the yard of the Hall building in guild
 * wars with a statue and pillars.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The yard of a guild's hall.</summary>
public sealed class HallBackgroundRenderer() : GuildWarBackgroundRenderer(GuildWarBuildingType.Hall)
{
    [Template(TemplatePath.Background, "Hall")]
    static SceneObject Layout(HallBackgroundRenderer view) => view.Yard("props:Statue", "pillar");
}
