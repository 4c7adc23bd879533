/*
 * Composes background rooms again and again under fixed random seeds and checks rules that must
 * hold for every layout. Open creates a view and steps the game once; each test then seeds
 * VisualRandom and feeds the doorways from Doors to SpawnBackground, reading the scenery's shown
 * pieces. The seed has to be set before the loop, or a failure could not be repeated.
 */
using Vantrel.Battle.Backgrounds;
using Vantrel.Engine;
using Vantrel.Tests.Support.Driving;

namespace Vantrel.Tests.Screens.Field;

/// <summary>The rooms that compose themselves anew each time they are shown, over many compositions.</summary>
public sealed class BackgroundTests : IDisposable
{
    /// <summary>
    /// Being 25 times 16, this meets every doorway combination equally often.
    /// </summary>
    const int Compositions = 400;

    readonly GameDriver game = new GameDriver().OpenCanvas();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the index as four bits, where a 0 bit means true, so 16 indices in a row cover every
    /// combination. Index 5 gives left false, right true, top false, bottom true.
    /// </summary>
    static IEnumerable<(bool Left, bool Right, bool Top, bool Bottom)> Doors(int count) =>
        Enumerable
            .Range(0, count)
            .Select(index => (index % 2 == 0, index / 2 % 2 == 0, index / 4 % 2 == 0, index / 8 % 2 == 0));

    BackgroundView Open(string code)
    {
        BackgroundView view = null!;
        game.Run(() =>
            view = BackgroundView.CreateBackgroundView(code, SceneTree.Add(new SceneObject()), true, true, true, true)
        );
        game.Step();
        return view;
    }

    [Theory]
    [InlineData("Desert")]
    [InlineData("Dungeon")]
    [InlineData("Forest")]
    [InlineData("Winter")]
    public void EveryRoomComposesForEveryDoorway(string code)
    {
        var view = Open(code);
        VisualRandom.Seed(7);

        foreach (var (left, right, top, bottom) in Doors(16 * 20))
            game.Run(() => view.SpawnBackground(left, right, top, bottom));

        // Looks at the last composition only; the earlier ones just have to run without a fault.
        Assert.Contains(view.Scenery.Pieces, piece => piece.IsShown);
    }

    [Fact]
    public void AForestRoomLightsOneDecorationAtMostAndItsCompanionCandleStandsOnIt()
    {
        var view = Open("Forest");
        VisualRandom.Seed(11);
        var companions = 0;

        foreach (var (left, right, top, bottom) in Doors(Compositions))
        {
            game.Run(() => view.SpawnBackground(left, right, top, bottom));
            var lights = view
                .Scenery.Pieces.Where(piece => piece is { IsShown: true, Flame: not null })
                .Where(piece => piece.Sprite.Name is "sconce" or "candle")
                .ToList();

            // Counts places rather than lights: a candle standing on a sconce shares its position
            // and passes, as does a room with no light.
            Assert.True(lights.Select(light => light.Position).Distinct().Count() <= 1, "Two decorations were lit.");
            if (lights.Count == 2)
                companions++;
        }

        // The lower bound proves that the pair does occur, since otherwise the check above might
        // never have met one; the upper bound keeps it to half the rooms.
        Assert.InRange(companions, 1, Compositions / 2);
    }

    [Fact]
    public void AWinterRoomSpreadsEightToSixteenDriftsAndNoIceAboveTheMiddle()
    {
        var view = Open("Winter");
        VisualRandom.Seed(3);
        string[] snow = ["drift", "dune", "tracks", "ice"];

        foreach (var (left, right, top, bottom) in Doors(Compositions))
        {
            game.Run(() => view.SpawnBackground(left, right, top, bottom));
            // Patches are told from other scenery by their exact width together with the sprite
            // name, so a change to that width in the view empties this list and fails the range
            // below.
            var patches = view
                .Scenery.Pieces.Where(piece => piece is { IsShown: true, Width: 3.2f })
                .Where(piece => snow.Contains(piece.Sprite.Name))
                .ToList();

            Assert.InRange(patches.Count, 8, 16);
            Assert.DoesNotContain(patches, patch => patch.Position.Y > 0 && patch.Sprite.Name == "ice");
            Assert.All(patches, patch => Assert.InRange(MathF.Abs(patch.Position.X), 0, 9));
        }
    }
}
