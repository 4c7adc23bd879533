/*
 * Builds the guild map's screen: a top bar with war condition, buffs and counters, the field in
 * the middle, and a bottom row of view buttons. Layout puts the parts together from the small
 * builders below it and stores in the panel's fields what the panel later changes. Building
 * registers each building view in a dictionary by its type, and the panel's SetUp relies on
 * finding them there. The field is laid out at scale 1 around its centre; the panel moves between
 * views by scaling and shifting that one object.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.UI.Common;
using Vantrel.UI.GuildWarViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildMap;

partial class GuildMapPanel
{
    const float FieldWidth = 1440;
    const float FieldHeight = 1500;
    /// <summary>
    /// Slightly less than half of FieldHeight. The halves are centred at -375 and 375, so each runs
    /// from 20 to 730 away from the middle, which leaves a strip of 40 between them and 20 at the
    /// outer edges.
    /// </summary>
    const float HalfHeight = 710;
    /// <summary>
    /// Multiplies with the scale of the field: on a half, at 1.8, a building is drawn at 0.81 of
    /// its own size.
    /// </summary>
    const float BuildingScale = 0.45f;
    const float BuffIconSize = 120;

    /// <summary>
    /// Where each building stands on the field, from its centre, y up; the enemy's face the own. The enemy's Center
    /// stands far enough above its Gate that the Gate's markers leave the Center's name clear.
    /// </summary>
    static readonly Dictionary<GuildWarBuildingType, Vector2> OwnPlaces = new()
    {
        [GuildWarBuildingType.Gate] = new(0, -110),
        [GuildWarBuildingType.Center] = new(0, -300),
        [GuildWarBuildingType.Market] = new(-250, -450),
        [GuildWarBuildingType.Logistics] = new(250, -450),
        [GuildWarBuildingType.Hall] = new(0, -620),
    };

    /// <summary>
    /// Not an exact mirror of the own places: the gates stand at -110 and 170, so the point midway
    /// between them is y 30, where Layout draws the dividing line.
    /// </summary>
    static readonly Dictionary<GuildWarBuildingType, Vector2> EnemyPlaces = new()
    {
        [GuildWarBuildingType.Gate] = new(0, 170),
        [GuildWarBuildingType.Center] = new(0, 395),
        [GuildWarBuildingType.Market] = new(-250, 510),
        [GuildWarBuildingType.Logistics] = new(250, 510),
        [GuildWarBuildingType.Hall] = new(0, 670),
    };

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildMapPanel view)
    {
        // These queries run when they are spread into the stack below, and each run creates views
        // and registers them. Enumerating one a second time would replace the registered views
        // with others that are not on the map.
        var own = OwnPlaces.Select(place => Building(view.ownBuildings, place.Key, place.Value));
        var enemy = EnemyPlaces.Select(place => Building(view.enemyBuildings, place.Key, place.Value));
        // Order matters in this stack: later children lie on top. The buildings come after the two
        // area buttons, so the areas do not cover them.
        var map = Ui.Stack([
                Ground(Theme.Blue, -FieldHeight / 4),
                Ground(Theme.Red, FieldHeight / 4),
                Ui.Block(Theme.Purple.WithAlpha(0.6f), Sizes.Gap).Height(Sizes.Gap).At(Anchor.Center, 0, 30),
                Ui.Area()
                    .Size(FieldWidth, HalfHeight)
                    .At(Anchor.Center, 0, -FieldHeight / 4)
                    .Pressable()
                    .Into(out view.homeAreaButton),
                Ui.Area()
                    .Size(FieldWidth, HalfHeight)
                    .At(Anchor.Center, 0, FieldHeight / 4)
                    .Pressable()
                    .Into(out view.enemyAreaButton),
                .. own,
                .. enemy,
            ])
            .Size(FieldWidth, FieldHeight)
            .At(Anchor.Center)
            .Into(out view.mapField);

        // The own guild's icons come first: with three a side, 0 to 2 are made for Defense and 3
        // to 5 for Offense. The array fixes the icons, since they are used twice, for their views
        // and for the two rows; a lazy query would build a second set.
        var buffs = Enumerable
            .Range(0, 2 * OwnBuffIcons)
            .Select(index =>
                LogisticsKit.MapIcon(index < OwnBuffIcons ? GuildWarState.Defense : GuildWarState.Offense, BuffIconSize)
            )
            .ToArray();
        // Keeps the order of the icons, by which OnUpdateView tells own buffs from the enemy's.
        view.logisticsBuffViews = [.. buffs.Select(icon => icon.Get<LogisticsBuffView>()!)];

        var header = Kit.Header(
                Kit.CloseButton().With(view.closeControl = new DestructionView()),
                Ui.Row(Kit.Title("길드").OneLine().Left().Grow()).Grow()
            )
            .Reversed();
        var top = Ui.Column(
                header,
                Ui.Column(
                        Ui.View<GuildWarConditionInfoView>().Into(out view.conditionInfoView),
                        Ui.Row(
                                Ui.Row(buffs[..OwnBuffIcons]).Gap(Sizes.TightGap),
                                Ui.Row(
                                        Counter(out view.conquestCounter, out view.conquestDim),
                                        Counter(out view.talariaCounter, out view.talariaDim)
                                    )
                                    .Gap(Sizes.TightGap)
                                    .Grow()
                                    .Centered(),
                                Ui.Row(buffs[OwnBuffIcons..]).Gap(Sizes.TightGap)
                            )
                            .Middle()
                            .Stretch()
                    )
                    .Gap(Sizes.Gap)
                    .Pad(Sizes.Gap)
            )
            .Gap(0)
            .Stretch();

        var bottom = Ui.Row(
                ViewButton("homeButton", "아군 진영", Glyph.ShieldHome, out view.homeButton, out view.homeSwitcher),
                ViewButton(
                    "fullScreenButton",
                    "전체",
                    Glyph.MapSearch,
                    out view.fullScreenButton,
                    out view.fullScreenSwitcher
                ),
                ViewButton("enemyButton", "적군 진영", Glyph.Sword, out view.enemyButton, out view.enemySwitcher),
                Kit.MenuButton(Glyph.BookOpenVariant, "전투 기록").Into(out view.journalButton),
                Kit.MenuButton(Glyph.Trophy, "랭킹").WithDot(out view.rankingAlert).Into(out view.rankingButton)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap)
            .Stretch()
            .Background(Theme.Panel);

        // On a half the field is drawn 2592 wide and 2700 high, so the stack around it is clipped
        // to keep it off the bars.
        return Ui.Column(top, Ui.Stack(map).Grow().Stretch().Clip(), bottom).Gap(0).Background(Theme.Deep).Touchable();
    }

    static SceneObject Building(
        Dictionary<GuildWarBuildingType, GuildWarBuildingView> views,
        GuildWarBuildingType type,
        Vector2 place
    )
    {
        var building = Ui.View<GuildWarBuildingView>()
            .Scaled(BuildingScale)
            .At(Anchor.Center, place.X, place.Y)
            .Named($"{type}Building");
        // Registered under its type, so a type listed twice for one side would keep only the later
        // view.
        views[type] = building.Get<GuildWarBuildingView>()!;
        return building;
    }

    /// <summary>
    /// Tints the dark base with 18 percent of the side's colour and stays a margin narrower than
    /// the field.
    /// </summary>
    static SceneObject Ground(Color color, float y) =>
        Ui.Area()
            .Background(Skins.Slab(Color.Lerp(Theme.Well, color, 0.18f)))
            .Size(FieldWidth - Sizes.Margin, HalfHeight)
            .At(Anchor.Center, 0, y);

    /// <summary>
    /// Makes only the frame and its hidden cover. The item inside is put in by the panel's Count,
    /// which replaces everything but the cover.
    /// </summary>
    static SceneObject Counter(out SceneObject counter, out Button dim)
    {
        var cover = Kit.Cover(Kit.Icon(Glyph.Lock, Sizes.SmallIcon)).Pressable().Hidden().Named("counterDim");
        dim = cover.Get<Button>()!;
        return Ui.Stack(cover).Size(Sizes.SmallCell).Into(out counter);
    }

    /// <summary>
    /// The two faces lie on each other and the switcher picks which one shows. Neither takes
    /// touches, so the press reaches the holder around them in both states.
    /// </summary>
    static SceneObject ViewButton(string name, string caption, Glyph glyph, out Button button, out Switcher switcher)
    {
        var on = Kit.MenuButton(glyph, caption, Tone.Primary).Untouchable();
        var off = Kit.MenuButton(glyph, caption).Untouchable();
        switcher = new Switcher(on, off);
        var holder = Ui.Stack(on, off).With(switcher).Pressable().Grow().Named(name);
        button = holder.Get<Button>()!;
        return holder;
    }
}
