/*
 * Registers the "Market" background template, which lays out the yard of the Market building in
 * guild wars with a chest and barrels.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The yard of a guild's market.</summary>
public sealed class MarketBackgroundRenderer() : GuildWarBackgroundRenderer(GuildWarBuildingType.Market)
{
    [Template(TemplatePath.Background, "Market")]
    static SceneObject Layout(MarketBackgroundRenderer view) => view.Yard("props:Chest", "barrel");
}
