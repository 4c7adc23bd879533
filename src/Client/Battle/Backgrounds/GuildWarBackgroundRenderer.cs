/*
 * Shows a guild war building whose banners follow teamType and whose smoke follows the number of
 * defences left. A subclass calls Yard, which builds the room and fills the banner and smoke
 * lists, and Compose calls SpawnBackground, which sets those pieces from the current state.
 * SpawnBackground assigns visibility and rate outright instead of adjusting them, so it can be run
 * again when the count changes.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Particles;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;

namespace Vantrel.Battle.Backgrounds;

/// <summary>A building of the guild war, in the colours of the player's side and smoking as its defences fall.</summary>
public abstract class GuildWarBackgroundRenderer(GuildWarBuildingType buildingType) : BackgroundView
{
    const int UntouchedDefenseCount = 3;
    const float SmokeRate = 6;

    /// <summary>Stands in for a fallen building's count of zero, by which the smoke's rate would be divided.</summary>
    const float RuinDefenseCount = 0.75f;

    readonly List<ScenePiece> blueSceneObjects = [];
    readonly List<ScenePiece> redSceneObjects = [];
    readonly List<ParticleEmitter> particleSceneObjects = [];
    GuildWarState teamType;

    public GuildWarBuildingType BuildingType { get; } = buildingType;

    /// <summary>
    /// teamType is set nowhere else, so a view made another way keeps the enum's default value.
    /// </summary>
    public static GuildWarBackgroundRenderer CreateBackgroundView(
        string code,
        SceneObject parent,
        GuildWarState type
    ) => CreateView<GuildWarBackgroundRenderer>(TemplatePath.Background, code, parent, view => view.teamType = type);

    public void SpawnBackground()
    {
        // A missing loader, war or building counts as untouched, which means no smoke.
        var defenseCount =
            Client.SocialLoader?.OpponentGuildWar?.GetGuildWarBuilding(BuildingType)?.DefenseCount
            ?? UntouchedDefenseCount;
        foreach (var smoke in particleSceneObjects)
        {
            // Counts of 3, 2, 1 and 0 give rates of 0, 3, 12 and 24, the last from 6 * 3 / 0.75.
            smoke.Rate = SmokeRate * (UntouchedDefenseCount - defenseCount) / Math.Max(defenseCount, RuinDefenseCount);
            smoke.SetActive(defenseCount < UntouchedDefenseCount);
        }
        // Both colours hang in the same places, so at most one may show; a state other than
        // Defense or Offense shows neither.
        blueSceneObjects.ForEach(banner => banner.IsShown = teamType == GuildWarState.Defense);
        redSceneObjects.ForEach(banner => banner.IsShown = teamType == GuildWarState.Offense);
    }

    protected override void Compose() => SpawnBackground();

    protected SceneObject Yard(string centerpiece, string goods)
    {
        // The root has to exist before the smoke vents can be attached to it.
        var root = Build(Terrain.Keep, room => Furnish(room, centerpiece, goods));
        foreach (var x in new[] { -6f, 5 })
        {
            var smoke = new ParticleEmitter
            {
                Loops = true,
                Lifetime = 2,
                Speed = (0.8f, 1.4f),
                Arc = 30,
                Size = (0.5f, 1.1f),
                StartColor = Terrain.Keep.Backdrop,
            };
            var vent = smoke.ToObject();
            vent.Position = new Vector2(x, Scenery.Horizon);
            vent.SetParent(root);
            particleSceneObjects.Add(smoke);
        }
        return root;
    }

    void Furnish(Scenery room, string centerpiece, string goods)
    {
        room.Sides("side");
        room.Stand(centerpiece, 0, 3.5f);
        foreach (var side in new[] { -1, 1 })
        {
            blueSceneObjects.Add(room.Put("banner", side * 4.8f, 9.8f, 2.6f, Tints.Frost.Darken(0.3f)));
            redSceneObjects.Add(room.Put("banner", side * 4.8f, 9.8f, 2.6f, Tints.Blood));
            room.Fire("sconce", side * 2.7f, 9.7f, 2);
            room.Stand(goods, side * 7, 2);
        }
    }
}
