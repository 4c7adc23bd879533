/*
 * Holds the look of the acts on the world map, with the sprites cut from two art sheets. Of turns
 * an act number into its style, and GetProp then chooses the sprite for a running index, so the
 * same index gives the same prop each time. The styles are shared static instances, and IsFirst
 * and IsLast rely on that identity.
 */
using Vantrel.Art;
using Vantrel.Battle.Backgrounds;
using Vantrel.Engine.Drawing;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

/// <summary>The colours and the props of an act on the world map.</summary>
/// <param name="Border">What flows between this act and the one before.</param>
sealed record RegionStyle(Color Ground, Color Road, Color Border, Sprite[] Landmarks, Sprite[] Props)
{
    const float ArtSize = 200;
    /// <summary>
    /// Every ninth index, starting with 0, is a landmark.
    /// </summary>
    const int LandmarkInterval = 9;

    /// <summary>
    /// The position is the act number less one, so the order matters and a new last act goes at the
    /// end. All sprites are cut together when this field is initialized. An entry that appears
    /// twice in a list comes up twice as often: the cactus fills 2 of the desert's 5 props.
    /// </summary>
    static readonly RegionStyle[] Acts =
    [
        new(
            Terrain.Forest.Floor,
            Terrain.Desert.Floor.Lighten(0.3f),
            Theme.Blue,
            [Prop("Campfire"), Prop("Shrine"), Prop("Mushroom"), Prop("Well"), Prop("Statue")],
            [
                Prop("oak", Theme.Green),
                Prop("pine", Terrain.Forest.Floor.Darken(0.3f)),
                Prop("oak", Theme.Green.Darken(0.2f)),
                Piece("bush", Theme.Green),
                Prop("pine", Theme.Green.Darken(0.15f)),
            ]
        ),
        new(
            Terrain.Desert.Floor,
            Terrain.Desert.Floor.Lighten(0.55f),
            Theme.Blue.Lighten(0.2f),
            [
                Piece("obelisk", Terrain.Desert.Stone),
                Prop("Fountain"),
                Piece("ribs"),
                Prop("Chest"),
                Piece("arch", Terrain.Desert.Stone),
            ],
            [
                Prop("cactus", Theme.Green),
                Piece("dune", Terrain.Desert.Stone),
                Prop("rock", Terrain.Desert.Stone),
                Prop("cactus", Theme.Green),
                Piece("aloe", Theme.Green),
            ]
        ),
        new(
            Terrain.Winter.Floor,
            Color.White,
            Terrain.Winter.Backdrop,
            [Prop("castle", Terrain.Winter.Stone), Prop("Campfire"), Piece("crystal", Theme.Sky), Prop("Smithy")],
            [
                Prop("pine", Theme.Text),
                Prop("pine", Terrain.Winter.Stone),
                Piece("drift", Terrain.Winter.Stone),
                Prop("pine", Theme.Text),
                Piece("crystal", Theme.Sky),
            ]
        ),
        new(
            Terrain.Dungeon.Floor.Darken(0.2f),
            Theme.Muted,
            Theme.Amber,
            [
                Prop("castle", Terrain.Dungeon.Stone),
                Prop("Graveyard"),
                Prop("Cauldron"),
                Prop("Graveyard"),
                Prop("Mirror"),
            ],
            [
                Piece("deadTree", Terrain.Dungeon.Stone),
                Prop("rock", Terrain.Dungeon.Stone),
                Piece("pillar", Terrain.Dungeon.Stone),
                Piece("skull"),
                Piece("crystal", Theme.Purple),
            ]
        ),
    ];

    /// <summary>
    /// Compares by reference, so a copy made with a with-expression would be neither first nor
    /// last.
    /// </summary>
    public bool IsFirst => ReferenceEquals(this, Acts[0]);

    public bool IsLast => ReferenceEquals(this, Acts[^1]);

    /// <summary>
    /// Acts count from 1 and are clamped to the table: 0 and 1 both give the first style, 4 the
    /// last, and 6 the last as well.
    /// </summary>
    public static RegionStyle Of(int act) => Acts[Math.Clamp(act, 1, Acts.Length) - 1];

    /// <summary>Mostly the common props, with a landmark now and then.</summary>
    public Sprite GetProp(int index) =>
        index % LandmarkInterval == 0
            ? Landmarks[index / LandmarkInterval % Landmarks.Length]
            : Props[index % Props.Length];

    static Sprite Prop(string symbol, Color? tint = null) => Cut("props.svg", symbol, tint);

    static Sprite Piece(string symbol, Color? tint = null) => Cut("scenery.svg", symbol, tint);

    /// <summary>
    /// A symbol without a tint is cut with Theme.Grey, which is what the plain landmarks use.
    /// </summary>
    static Sprite Cut(string sheet, string symbol, Color? tint) =>
        ArtSheet.Open(sheet).Cut(symbol, ArtSize, tint ?? Theme.Grey);
}
