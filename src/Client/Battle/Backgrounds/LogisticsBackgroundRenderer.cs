/*
 * Registers the "Logistics" background template, which lays out the yard of the Logistics building
 * in guild wars with a smithy and crates.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The yard of a guild's stores.</summary>
public sealed class LogisticsBackgroundRenderer() : GuildWarBackgroundRenderer(GuildWarBuildingType.Logistics)
{
    [Template(TemplatePath.Background, "Logistics")]
    static SceneObject Layout(LogisticsBackgroundRenderer view) => view.Yard("props:Smithy", "crate");
}
