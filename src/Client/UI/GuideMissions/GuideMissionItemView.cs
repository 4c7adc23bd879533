/*
 * Shows one step of a guide mission stage as locked, open or claimed, and opens its popup when
 * pressed. The state is not stored but worked out from the scores of this step and the one before
 * it, so a change in any slot score triggers a redraw. The arrow and icon depend only on the
 * position and are set at initialization.
 */
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuideMissions;

/// <summary>One step on the board, with the arrow to the next one.</summary>
public sealed partial class GuideMissionItemView : ComponentView
{
    public const int SlotCount = 4;
    public const float ArrowRoom = 88;
    const string Scale = "Scale";
    /// <summary>
    /// Counted from 0: the board's 19 rows of 4 hold 76 steps, so the last is 75.
    /// </summary>
    const int LastStep = 75;
    const int RightIndex = 0;
    const int LeftIndex = 1;
    const int DownIndex = 2;

    /// <summary>Locked, claimed, open.</summary>
    static readonly Color[] ArrowColors = [Theme.Grey, Theme.Green, Theme.Gold];
    /// <summary>
    /// In the order of ArrowColors, since OnUpdateView indexes both with the same value; IconColors
    /// has another order.
    /// </summary>
    static readonly Sprite[] FrameSprites = [Skins.Slab(Theme.Well), Skins.Slab(Theme.Green), Skins.Slab(Theme.Button)];

    /// <summary>Claimed, locked, open.</summary>
    static readonly Color[] IconColors = [new(1, 1, 1, 0.55f), Theme.Grey, Color.White];

    readonly Image[] arrowImages = new Image[3];

    int tab;
    int step;
    Image icon = null!;
    Image frame = null!;
    SceneObject checkIcon = null!;
    SceneObject lockIcon = null!;
    SceneObject point = null!;
    Button button = null!;
    StateAnimator animator = null!;

    static GuideMission Missions => Client.Game.GuideMission;

    public int Step => step;

    public static GuideMissionItemView Create(SceneObject parent, int tab, int step) =>
        CreateView<GuideMissionItemView>(TemplatePath.UI, parent, view => (view.tab, view.step) = (tab, step));

    protected override void OnCreateView() =>
        button.Clicked.SetListener(() => GuideMissionPanel.OpenStepPopup(tab, step));

    protected override void OnInitializeView()
    {
        foreach (var arrow in arrowImages)
            arrow.Object.SetActive(false);
        // The path turns down at the end of each row, and otherwise runs right in even rows and
        // left in odd ones. Step 2 points right, step 5 (row 1) left and step 7 down. Step 75 ends
        // its row too but has no successor, so it gives -1 and no arrow.
        var shown = (step % SlotCount, step / SlotCount % 2) switch
        {
            (SlotCount - 1, _) => step == LastStep ? -1 : DownIndex,
            (_, 1) => LeftIndex,
            _ => RightIndex,
        };
        if (shown >= 0)
            arrowImages[shown].Object.SetActive(true);
        icon.Sprite = Missions.GetSprite(tab, step);
    }

    /// <summary>
    /// The changed slot is not checked, because this cell also depends on the step before it.
    /// </summary>
    protected override void OnActiveView(bool active) =>
        Missions.SlotScores.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        var score = Missions.GetScore(tab, step);
        // The first step has no predecessor and counts as following a claimed one, so it is never
        // locked.
        var previous = step == 0 ? GuideMission.Completed : Missions.GetScore(tab, step - 1);
        var (isClaimed, isPreviousClaimed) = (score == GuideMission.Completed, previous == GuideMission.Completed);
        var look = (isClaimed, isPreviousClaimed) switch
        {
            (true, true) => 1,
            (false, true) => 2,
            _ => 0,
        };
        checkIcon.SetActive(isClaimed);
        lockIcon.SetActive(!isClaimed && !isPreviousClaimed);
        icon.Color = IconColors[
            isClaimed ? 0
            : isPreviousClaimed ? 2
            : 1
        ];
        // The dot marks a reward ready to claim: with a target of 10, a score of 9 shows none and
        // 10 does, provided the previous step is claimed.
        point.SetActive(!isClaimed && isPreviousClaimed && score == Missions.GetQuestBase(tab, step).TargetScore);
        foreach (var arrow in arrowImages)
            arrow.Color = ArrowColors[look];
        frame.Sprite = FrameSprites[look];
        animator.SetBool(Scale, look == 2);
    }
}
