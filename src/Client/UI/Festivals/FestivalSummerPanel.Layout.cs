/*
 * Builds the summer panel's view tree: heading, two reward rows with the board between them, and
 * the dice button with its count. Board creates the ring, the dice, the double's effect and the
 * piece, and fills the view's fields as it goes. LayOutSquares places its cells in that ring, so
 * it can run only after Layout. Die and DoubleEffect also hand out the animators, whose triggers
 * and face number choose the clip to play.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

partial class FestivalSummerPanel
{
    /// <summary>
    /// Serves as cell size, cell spacing and piece size alike, so that the piece covers exactly one
    /// square.
    /// </summary>
    const float SquareSide = 200;
    /// <summary>
    /// One more than SquaresPerSide, because the corner that ends a side is counted with the next.
    /// If a side counted 5, the board would be 6 squares wide.
    /// </summary>
    const int Side = SquaresPerSide + 1;
    const float PieceZoom = 1.2f;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalSummerPanel view) =>
        Kit.Content(
            FestivalKit.Heading(out view.heading),
            Ui.Row().Gap(Sizes.TightGap).Centered().With(new LayerCache()).Into(out view.topRewardView),
            Board(view),
            Ui.Row().Gap(Sizes.TightGap).Centered().With(new LayerCache()).Into(out view.bottomRewardView),
            Ui.Row(
                    Kit.Pill(
                        Ui.Icon(Sizes.SmallIcon, Assets.GetSprite(PreloadAtlas.Item, nameof(Dice))),
                        Kit.Small().Into(out view.diceCountText)
                    ),
                    Ui.Stack(
                            Kit.PrimaryButton("주사위 굴리기").Named("diceButton").Into(out view.diceButton),
                            Ui.Block(Theme.Shade).Fill().Hidden().Into(out view.diceDim)
                        )
                        .Grow()
                )
                .Gap(Sizes.Gap)
        );

    /// <summary>The ring of squares, with the dice and the piece inside it.</summary>
    static SceneObject Board(FestivalSummerPanel view)
    {
        var board = Ui.Stack().Size(SquareSide * Side).Into(out view.board);
        // The piece comes last, after the squares it walks over, and is anchored at the top left
        // as the cells are, so both measure from the same corner.
        board.Holding(
            // The squares hold still while the piece walks over them, so they are shown as one kept picture.
            Ui.Stack().Fill().With(new LayerCache()).Into(out view.ring),
            Ui.Column(
                    Kit.Title().Colored(Theme.Gold).Into(out view.fakeTitle),
                    Ui.Row(Die(view, 0), Die(view, 1)).Gap(Sizes.WideGap).Centered(),
                    DoubleEffect(view)
                )
                .Gap(Sizes.Gap)
                .At(Anchor.Center),
            ParticleEmitter.StarBurst(Theme.Gold, 32, 4).ToObject().At(Anchor.Center).Hidden().Into(out var burst),
            Ui.Stack()
                .Size(SquareSide)
                .With(view.pieceGraphic = new FigureGraphic { Zoom = PieceZoom })
                .At(Anchor.TopLeft)
                .Into(out view.piece)
        );
        view.particleSystems.Add(burst);
        return Ui.Stack(board).Centered();
    }

    /// <summary>Lays the squares round the ring: along the top to the right, down, back along the bottom and up.</summary>
    void LayOutSquares()
    {
        // Four sides of SquaresPerSide squares close the ring with each corner laid once.
        for (var square = 0; square < 4 * SquaresPerSide; square++)
        {
            // The quotient picks the side and the remainder the step along it. Square 0 is the top
            // left corner, square SquaresPerSide the top right one, and the last square lies just
            // below square 0.
            var (column, row) = (square / SquaresPerSide, square % SquaresPerSide) switch
            {
                (0, var m) => (m, 0),
                (1, var m) => (SquaresPerSide, m),
                (2, var m) => (SquaresPerSide - m, SquaresPerSide),
                (_, var m) => (0, SquaresPerSide - m),
            };
            var cell = FestivalSummerBoardView.Create(ring);
            // Rows go down as negative offsets: column 1, row 2 lands at 200, -400.
            cell.Object.Size(SquareSide).At(Anchor.TopLeft, column * SquareSide, -row * SquareSide);
            // Added in walking order, so a view's index in the list is its square's number.
            festivalSummerBoardViews.Add(cell);
        }
    }

    /// <summary>A face that lands pops; none, while the dice roll, holds still.</summary>
    static StateAnimator Faces(StateAnimator states) =>
        Enumerable
            .Range(0, 7)
            .Aggregate(states, (all, face) => all.When(DiceNumber, face, face == 0 ? Clip.Pause(0) : Clip.Pop()));

    /// <summary>The sum of a double, which pops with a burst and a shine across it.</summary>
    static SceneObject DoubleEffect(FestivalSummerPanel view)
    {
        // Hidden until the "Shader" event; SetShine then shows it while its location is below 1.
        var shine = Ui.Block(Color.White.WithAlpha(0.5f))
            .Size(Sizes.Gap, Sizes.LargeIcon)
            .Rotated(20)
            .At(Anchor.Center)
            .Hidden();
        var sparkle = ParticleEmitter.StarBurst(Theme.PaleGold, 16, 2).ToObject().At(Anchor.Center).Hidden();
        // The clip cuts the shine off at the edges, where its sweep begins and ends. The sweep's
        // length is this stack's width, since the stack is passed on as the picture.
        var face = Ui.Stack(Kit.Display().Colored(Theme.PaleGold).Into(out view.doubleText), shine, sparkle)
            .Width(Sizes.LargeCell)
            .Clip(0);
        // The message names must match the cases in FestivalSummerDoubleAnimation, which ignores
        // others. The particles burst during the pop, and the shine starts when it ends.
        return face.With(new FestivalSummerDoubleAnimation(face, shine, sparkle))
            .Animate(
                out view.diceDoubleAnimator,
                states => states.On(Double, Clip.Pop(0.4f).EventAt(0.3f, "Particle").EventAtEnd("Shader"))
            );
    }

    /// <summary>
    /// Face 1 is entry 0, so FaceSprite clamps and then subtracts one: 6 reads entry 5, and a 0
    /// would be drawn as 1.
    /// </summary>
    static readonly Glyph[] FaceGlyphs = [Glyph.Dice1, Glyph.Dice2, Glyph.Dice3, Glyph.Dice4, Glyph.Dice5, Glyph.Dice6];

    /// <summary>The faces that the dice show before their first roll.</summary>
    static readonly int[] RestingFaces = [3, 5];

    /// <summary>The pips of a face from 1 to 6; the board's server throws no other.</summary>
    static Sprite FaceSprite(int face) => Glyphs.Get(FaceGlyphs[Math.Clamp(face, 1, FaceGlyphs.Length) - 1]);

    /// <summary>
    /// The index picks the resting face, the image and the animator together and must be 0 or 1:
    /// die 0 starts on 3, die 1 on 5. DicePlay shakes the die, and the clips from Faces follow
    /// DiceNumber.
    /// </summary>
    static SceneObject Die(FestivalSummerPanel view, int index) =>
        Ui.Stack(
                Ui.Icon(Sizes.LargeIcon, FaceSprite(RestingFaces[index]))
                    .Colored(Theme.Text)
                    .Into(out view.diceFaces[index])
            )
            .Size(Sizes.LargeIcon)
            .Animate(out view.dices[index], states => Faces(states.On(DicePlay, Clip.Shake())));
}
