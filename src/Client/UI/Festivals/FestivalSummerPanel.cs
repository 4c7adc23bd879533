/*
 * Runs one turn of the summer board, from the press of the dice button to the reward flying in.
 * Roll checks the dice currency and asks the hub for a throw, OnRolled shows the faces, and after
 * a delay MovePiece steps the piece along until it reaches the index held by
 * boardFestivalBehavior, where Arrive shows the reward and enables the button again. pieceIndex is
 * the square shown, so it trails the behaviour's own PieceIndex during a walk. OnInitializeView
 * must read the board's origin and square size before a position is computed. Lap rewards are
 * views of their own that listen to OnPieceIndexReset.
 */
using Vantrel.Art.Figures;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Presentation;
using static Vantrel.Model.Battle.Components.General;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

/// <summary>
/// The summer board: a roll of two dice walks the piece round twenty squares, the square it stops on pays (twice on a
/// double), and every lap unlocks a lap reward. The server throws; the panel walks the piece after it.
/// </summary>
public sealed partial class FestivalSummerPanel : FestivalView
{
    /// <summary>
    /// SetPiecePosition divides by this, while MovePiece has the corners 5, 10 and 15 written out,
    /// so another side length means changing both.
    /// </summary>
    const int SquaresPerSide = 5;
    /// <summary>
    /// Goes to the hub in the place of a reward index and asks for a throw; the lap rewards use the
    /// same call with indexes from zero up.
    /// </summary>
    const int RollIndex = -1;
    /// <summary>
    /// The share of a square moved per callback before the speed is applied: 0.02 times 4 is 0.08,
    /// so 12.5 callbacks make up one square.
    /// </summary>
    const float Step = 0.02f;
    const float WalkDelay = 1.5f;
    const float SecondRewardDelay = 0.5f;
    const float EffectSeconds = 2;
    const string DiceNumber = "DiceNumber";
    const string DicePlay = "DicePlay";
    const string Double = "Double";
    const string PieceCode = "Kyle";

    /// <summary>Squares walked in a second.</summary>
    readonly float moveMultiplier = 4;

    readonly List<FestivalSummerBoardView> festivalSummerBoardViews = [];
    readonly StateAnimator[] dices = new StateAnimator[2];
    readonly Image[] diceFaces = new Image[2];
    readonly List<SceneObject> particleSystems = [];

    BoardFestivalBehavior? boardFestivalBehavior;
    int pieceIndex;
    Vector2 zeroPiecePosition;
    Routine? movingPiece;
    Label fakeTitle = null!;
    Label diceCountText = null!;
    Button diceButton = null!;
    SceneObject diceDim = null!;
    FestivalHeading heading = null!;
    SceneObject topRewardView = null!;
    SceneObject bottomRewardView = null!;
    SceneObject piece = null!;
    SceneObject board = null!;
    SceneObject ring = null!;
    FigureGraphic pieceGraphic = null!;
    StateAnimator diceDoubleAnimator = null!;
    Label doubleText = null!;

    /// <summary>Raised each time the piece passes from the last square to the first on screen.</summary>
    public event Action? OnPieceIndexReset;

    public int PieceIndex => pieceIndex;

    public bool IsDiceButtonOn => diceButton.Interactable;

    [FestivalPanel(
        FestivalType.Summer,
        Title = "여름 이벤트",
        SubTitle = "주사위 여행",
        Tab = "여름 이벤트",
        SkinCaption = "겨울 이벤트",
        Glyph = Glyph.DiceMultiple
    )]
    public static IFestivalView Push(FestivalData festivalData, SceneObject defaultStackerTransform) =>
        PushPanel<FestivalSummerPanel>(festivalData, defaultStackerTransform);

    /// <summary>
    /// Integer division gives the whole laps: 45 points on 20 squares are 2. The alert shows if
    /// Unclaimed returns anything for them, or if the festival's cost item can be paid.
    /// </summary>
    [ShowsFestivalAlert]
    static bool HasAlert(BoardFestivalBehavior board, FestivalData festival) =>
        FestivalHelper.Unclaimed(festival, board.FestivalPoint / board.BoardCount).Any()
        || FestivalHelper.CanPay(festival.DuplicatedRewardCostItem);

    /// <summary>
    /// Without a board behaviour the number of square views stands in, so that the wrap in
    /// MovePiece still has a limit.
    /// </summary>
    int BoardCount => boardFestivalBehavior?.BoardCount ?? festivalSummerBoardViews.Count;

    /// <summary>The size of a square, read once the board is laid out.</summary>
    Vector2 squareSize = Vector2.One;

    /// <summary>Where the piece stands, kept here so that moving it never asks the board to lay itself out.</summary>
    Vector2 piecePosition;

    Vector2 SquareSize => squareSize;

    protected override void OnCreateView()
    {
        boardFestivalBehavior = FestivalData.FestivalBehavior as BoardFestivalBehavior;
        heading.Show(FestivalData, ShowSummerHelp);
        fakeTitle.Text = heading.Title.Text;
        diceButton.Clicked.SetListener(Roll);
        LayOutSquares();
    }

    protected override void OnInitializeView()
    {
        // The reward views are created anew on each initialization; without this release the old
        // ones would pile up in both rows.
        Assets.ReleaseChildren(topRewardView);
        Assets.ReleaseChildren(bottomRewardView);
        // The first half, rounded down, goes to the top row: 8 rewards split into 4 and 4, 7 into
        // 3 and 4.
        if (HasRecord)
            foreach (var (index, reward) in Rewards.Index())
                FestivalSummerRewardView.Create(
                    index < Rewards.Count / 2 ? topRewardView : bottomRewardView,
                    FestivalData,
                    boardFestivalBehavior,
                    index,
                    reward,
                    this
                );
        pieceGraphic.Figure ??= FigureCatalog.Create(PieceCode);
        SetPieceAnimation(StateType.Idle);
        foreach (var (index, square) in festivalSummerBoardViews.Index())
            square.Reinitialize(boardFestivalBehavior?.GetSubRewardItem(index));
        // The piece starts on the square the behaviour already holds, without a walk. Index,
        // origin and size must be set before SetPiecePosition, which computes from all three.
        pieceIndex = boardFestivalBehavior?.PieceIndex ?? 0;
        zeroPiecePosition = festivalSummerBoardViews[0].Object.Position;
        // The second square gives the stride for the whole board, so the piece lands on the
        // squares only if they share one size and stand without gaps.
        if (festivalSummerBoardViews.Count > 1)
            squareSize = festivalSummerBoardViews[1].Object.Size;
        SetPiecePosition();
        SetDiceButton(true);
    }

    protected override void OnActiveView(bool active)
    {
        Client.Game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == nameof(Dice))
                    UpdateView();
            }
        );
        // A change of the behaviour redraws the time and the dice count but does not move the
        // piece; the walk waits for OnRolled, so the piece does not give the throw away early.
        boardFestivalBehavior?.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        heading.ShowRemainTime(FestivalData);
        diceCountText.Text = $"{Client.Game.GetCurrencyCount(nameof(Dice))}";
    }

    public void SetDiceButton(bool interactable)
    {
        diceButton.Interactable = interactable;
        diceDim.SetActive(!interactable);
    }

    /// <summary>Puts the piece on its square, facing the way it walks there.</summary>
    public void SetPiecePosition()
    {
        // m counts the squares past the last corner. Index 7 is on side 1 with m = 2: five widths
        // along x from the origin and two heights lower in y. Index 15 opens side 3, back at the
        // origin's x and five heights lower.
        var (size, z, m) = (SquareSize, zeroPiecePosition, pieceIndex % SquaresPerSide);
        var (position, facing) = (pieceIndex / SquaresPerSide) switch
        {
            0 => (new Vector2(z.X + m * size.X, z.Y), -1),
            1 => (new Vector2(z.X + SquaresPerSide * size.X, z.Y - m * size.Y), -1),
            2 => (new Vector2(z.X + SquaresPerSide * size.X - m * size.X, z.Y - SquaresPerSide * size.Y), 1),
            _ => (new Vector2(z.X, z.Y - SquaresPerSide * size.Y + m * size.Y), 1),
        };
        piece.Position = piecePosition = position;
        if (pieceGraphic.Figure is { } figure)
            figure.ScaleX = facing;
    }

    public void SetPieceAnimation(StateType stateType) =>
        pieceGraphic.Figure?.Player.Play(
            (stateType == StateType.Walk ? StateType.Walk : StateType.Idle).ToString().ToLowerInvariant(),
            loop: true
        );

    /// <summary>Walks one square, and again until the piece stands where the document says.</summary>
    public void MovePiece(int dice1, int dice2)
    {
        this.StopRoutineWithNull(ref movingPiece);
        var size = SquareSize;
        // The square being left decides the direction: from 4 the piece still moves along x to the
        // corner at 5, and only the next step turns.
        var (direction, stride) = pieceIndex switch
        {
            < 5 => (new Vector2(1, 0), size.X),
            < 10 => (new Vector2(0, -1), size.Y),
            < 15 => (new Vector2(-1, 0), size.X),
            _ => (new Vector2(0, 1), size.Y),
        };
        if (pieceGraphic.Figure is { } figure)
            figure.ScaleX = pieceIndex < 10 ? -1 : 1;
        movingPiece = this.RunLerp(
            1 / moveMultiplier,
            progress =>
            {
                // The steps need not add up to exactly one square, so SetPiecePosition sets the
                // exact spot at the end and no error carries into the next square.
                piecePosition += direction * stride * Step * moveMultiplier;
                piece.Position = piecePosition;
                if (Math.Abs(progress - 1) > 0.001f)
                    return;

                // With 20 squares, 19 is followed by 0. A walk from 18 to 3 passes 19, 0, 1 and 2,
                // and raises the event once, at 0.
                if (pieceIndex + 1 < BoardCount)
                {
                    pieceIndex++;
                }
                else
                {
                    pieceIndex = 0;
                    OnPieceIndexReset?.Invoke();
                }
                SetPiecePosition();
                // The test follows the step, so a call walks at least one square. Without a
                // behaviour the index is compared with itself and the walk ends. The dice values
                // do not set the distance; they are only carried along for Arrive.
                if (pieceIndex != (boardFestivalBehavior?.PieceIndex ?? pieceIndex))
                    MovePiece(dice1, dice2);
                else
                    Arrive(dice1, dice2);
            }
        );
    }

    void Arrive(int dice1, int dice2)
    {
        SetDiceButton(true);
        var reward = boardFestivalBehavior?.GetSubRewardItem(pieceIndex);
        if (reward is not null)
            FlyIn([reward], piece);
        // Equal dice show the square's reward a second time, half a second later so that the two
        // are seen apart. The effects are switched off even where the square has no reward.
        if (dice1 == dice2)
        {
            if (reward is not null)
                this.RunAfter(SecondRewardDelay, () => FlyIn([reward], piece));
            this.RunAfter(
                EffectSeconds,
                () =>
                {
                    foreach (var effect in particleSystems)
                        effect.SetActive(false);
                }
            );
        }
        this.StopRoutineWithNull(ref movingPiece);
        SetPieceAnimation(StateType.Idle);
    }

    void Roll()
    {
        if (Client.Game.GetCurrencyCount(nameof(Dice)) < BoardFestivalBehavior.PointForReward)
        {
            Toast(Local.Format("주사위 조각이 부족합니다."));
            return;
        }

        // Disabled before the request goes out, so that a second press cannot ask for another
        // throw while this one is under way.
        SetDiceButton(false);
        this.Run(Client.GameHub.AddFestivalRewardItem(FestivalData.FestivalType, RollIndex), OnRolled);
    }

    void OnRolled(PayloadBundle? bundle)
    {
        Client.Audio.PlaySound(UISound.FestivalDiceSE);
        foreach (var (index, dice) in dices.Index())
        {
            dice.SetInt(DiceNumber, 0);
            dice.SetTrigger(DicePlay);
        }
        if (bundle?.Results is not { } results)
            return;

        // Text that is not a number becomes 0. A single value stands for both dice, so one 4 gives
        // 4 and 4, which counts as a double; an empty result yields no faces and starts no walk.
        var values = results.Values.Select(value => int.TryParse($"{value}", out var face) ? face : 0).ToList();
        var faces = values.Count == 1 ? [values[0], values[0]] : values.Take(2).ToList();
        if (faces.Count < 2)
            return;
        foreach (var (index, dice) in dices.Index())
        {
            dice.SetInt(DiceNumber, faces[index]);
            diceFaces[index].Sprite = FaceSprite(faces[index]);
        }

        // The dice get 1.5 seconds on screen before the piece moves; the sound and effects of a
        // double start with the walk, not on arrival.
        this.RunAfter(
            WalkDelay,
            () =>
            {
                SetPieceAnimation(StateType.Walk);
                MovePiece(faces[0], faces[1]);
                if (faces[0] != faces[1])
                    return;

                Client.Audio.PlaySound(UISound.FestivalDiceDoubleSE);
                foreach (var effect in particleSystems)
                {
                    // Switched off and on again, so that an effect still showing from an earlier
                    // double starts over.
                    effect.SetActive(false);
                    effect.SetActive(true);
                }
                diceDoubleAnimator.SetTrigger(Double);
                doubleText.Text = $"{faces[0] + faces[1]}";
            }
        );
    }

    /// <summary>
    /// The price of a throw is written into the help text, while the daily limit is filled in from
    /// PointMaxPerDay, so a new price needs new wording here.
    /// </summary>
    void ShowSummerHelp() =>
        ShowHelp(
            FestivalData.TitleText(),
            (
                Local.Format("상세설명"),
                [
                    Local.Format("주사위 조각을 모아서 주사위를 굴릴 수 있습니다."),
                    Local.Format("주사위를 굴리면 주사위 조각 100개가 소모됩니다."),
                    Local.Format("더블 주사위가 나오면 보드판 보상을 2배로 획득합니다."),
                    Local.Format("보드판 보상과 특별 완주 보상이 있습니다."),
                    Local.Format("주사위 조각은 이벤트 기간이 종료되면 삭제됩니다."),
                ]
            ),
            (
                Local.Format("주사위 조각 획득처"),
                new[]
                {
                    "층 보스",
                    "PVP 던전",
                    "액트보스",
                    "월드보스",
                    "투기장",
                    "무기 / 방어구 상자 (상자를 열 때마다 100개 획득)",
                    "코어 상자 (상자를 열 때마다 50개 획득)",
                }
                    .Select(place => "- " + Local.Format(place))
                    .Append(
                        Local.Format("(하루에 획득할 수 있는 최대 수량: {0}개)", BoardFestivalBehavior.PointMaxPerDay)
                    )
            ),
            (
                Local.Format("완주 보상"),
                [
                    Local.Format("보드판을 완주할 때마다 정해진 완주 보상을 획득하게 됩니다."),
                    Local.Format("7번째 완주 보상을 획득한 후에는 8번째 보상을 반복해서 획득할 수 있습니다."),
                ]
            )
        );
}
