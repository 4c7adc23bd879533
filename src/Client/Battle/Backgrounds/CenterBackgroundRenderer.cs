using Vantrel.Framework.Resources;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.Battle.Backgrounds;

/// <summary>The square in the middle of a guild's keep.</summary>
public sealed class CenterBackgroundRenderer() : GuildWarBackgroundRenderer(GuildWarBuildingType.Center)
{
    [Template(TemplatePath.Background, "Center")]
    static SceneObject Layout(CenterBackgroundRenderer view) => view.Yard("props:Fountain", "bush");
}
