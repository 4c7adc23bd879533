using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Styling;
using static Vantrel.UI.Tutorials.TutorialPositionType;

namespace Vantrel.UI.Tutorials;

/// <summary>Plays the pages of one tutorial step over the screen. The battle stands still while it is shown.</summary>
public sealed partial class TutorialView : ComponentView
{
    const float ActionDelay = 0.01f;

    /// <summary>
    /// How long a lesson that has just come up lets taps through to the screen: a tap that lands so soon was aimed at
    /// what stood there before, and the speech has not yet slid in to be read.
    /// </summary>
    const float ArrivalSeconds = 0.3f;

    const float FingerMargin = 15;
    const float SpeechHeightStep = 800;

    Label descriptionText = null!;
    Label nameText = null!;
    Image heroImage = null!;
    SceneObject stage = null!;
    SceneObject rayCastBlock = null!;
    SceneObject viewObject = null!;
    SceneObject speechBox = null!;
    SceneObject nextMark = null!;
    SceneObject spotlight = null!;
    SceneObject handBelow = null!;
    SceneObject handAbove = null!;
    Button actionFingerButton = null!;
    SceneObject notificationParent = null!;
    TutorialModel tutorialModel = null!;
    Action? closedAction;
    SceneObject? home;
    SceneObject? actionButton;
    IReadOnlyCollection<ComponentView> screensAtOpen = [];
    int tutorialIndex;
    long pageFrame;
    double arrivedTime;
    bool isHoldingBattle;
    string? lastCover;
    Vector2? toldPoint;

    /// <summary>
    /// When the finger of an action page comes, on the real clock. A frame of the view brings it, not a routine that
    /// ends with the view's screen put away, so that the page still points once it is back: it takes no touch until it
    /// does.
    /// </summary>
    double? pointingTime;

    /// <summary>Where the speaker and the speech stand on the screen, while there is speech to read.</summary>
    public Box? SpeechScreenBox =>
        viewObject.IsActiveInTree
            ? Box.FromCorners(
                Vector2.Min(speechBox.ScreenBox.Min, heroImage.Object.ScreenBox.Min),
                Vector2.Max(speechBox.ScreenBox.Max, heroImage.Object.ScreenBox.Max)
            )
            : null;

    TutorialScript? Page => tutorialModel.Scripts.ElementAtOrDefault(tutorialIndex);

    /// <summary>False while the lesson makes way for what was opened over its screen after it.</summary>
    public bool IsShown => stage.IsActive;

    /// <summary>Shown, and past the moment in which it lets taps through.</summary>
    public bool TakesTaps => IsShown && !stage.IgnoresHits;

    /// <param name="closedAction">Runs when the view goes, also with its scene.</param>
    /// <param name="home">Where the lesson stands in its screen; what belongs there is not in its way.</param>
    public static TutorialView Create(
        SceneObject parent,
        TutorialModel tutorialModel,
        Action? closedAction,
        SceneObject? home = null
    ) =>
        CreateView<TutorialView>(
            TemplatePath.UI,
            parent,
            view => (view.tutorialModel, view.closedAction, view.home) = (tutorialModel, closedAction, home)
        );

    /// <summary>Taken from the lesson while it is shown; while it makes way, the back key is the screens'.</summary>
    public void Escape() => AdvanceMessage();

    protected override void OnCreateView() => actionFingerButton.Clicked.SetListener(PerformAction);

    protected override void OnInitializeView()
    {
        tutorialIndex = -1;
        lastCover = null;
        screensAtOpen = [.. UICanvas.Existing?.DefaultStacker.GetViews() ?? []];
        Arrive();
        nameText.Text = GetName(tutorialModel.HeroCode);
        heroImage.Sprite = Assets.GetSprite(PreloadAtlas.Portrait, tutorialModel.HeroCode.ToString());
        this.RunAfter(Time.RealDelta, () => Object.MoveToLast());
        UpdateTutorial();
    }

    protected override void OnActiveView(bool active) => HoldBattle(active && stage.IsActive);

    protected override void OnFinalizeView() => closedAction?.Invoke();

    protected override void OnFrame()
    {
        if (MakesWay())
            return;
        if (stage.IgnoresHits && Time.Real >= arrivedTime + ArrivalSeconds)
        {
            stage.IgnoresHits = false;
            CoreDebug.LogInfo(() => $"[Tutorial] {tutorialModel.Code} takes taps");
        }

        if (spotlight.IsActive)
            FollowActionButton();
        else if (pointingTime is { } due)
        {
            if (Time.Real >= due && Page is { } page)
                PointAt(page.ActionButton?.Invoke());
        }
        else if (Input.PointerWentDown && Time.Frame != pageFrame && !stage.IgnoresHits)
            AdvanceMessage();
    }

    static string GetName(TutorialHeroCode hero) =>
        hero switch
        {
            TutorialHeroCode.Lunella => Local.Format("숲의 사수 루넬라"),
            TutorialHeroCode.Misterious => Local.Format("잊혀진 성전사 미스테리우스"),
            TutorialHeroCode.Khaladria => Local.Format("혹한의 용 칼라드리아"),
            TutorialHeroCode.Tanya => Local.Format("무기 연구광 타냐"),
            TutorialHeroCode.Stella => Local.Format("영혼 수집가 스텔라"),
            TutorialHeroCode.Vantrel => Local.Format("시간의 여신 반트렐"),
            _ => throw new ArgumentOutOfRangeException(nameof(hero), hero, null),
        };

    /// <summary>Lets taps through for a moment, as the lesson comes up unbidden.</summary>
    void Arrive()
    {
        arrivedTime = Time.Real;
        stage.IgnoresHits = true;
    }

    /// <summary>
    /// Hides the lesson while a popup, a screen, a room's choice or the chat stands over it, or something covers the
    /// control that it points at, so that what the player opened last is on top; the lesson comes back when it goes.
    /// </summary>
    bool MakesWay()
    {
        var target = spotlight.IsActive ? actionButton : null;
        var cover = LessonCover.FindOpenedOver(Object, home ?? Object, target, screensAtOpen);
        var isCovered = cover is not null;
        // What stands over the lesson is told each time it changes: a popup opened over a choice that then goes keeps
        // the lesson away as much as the choice did.
        if (cover is not null && cover != lastCover)
            CoreDebug.LogInfo(() => $"[Tutorial] {tutorialModel.Code} makes way for {cover}");
        lastCover = cover;
        if (isCovered == stage.IsActive)
        {
            stage.SetActive(!isCovered);
            // The game goes on meanwhile, so that nothing waits on a lesson that is not to be seen.
            HoldBattle(!isCovered);
            if (!isCovered)
                Arrive();
        }
        return isCovered;
    }

    void HoldBattle(bool isHeld)
    {
        if (isHeld == isHoldingBattle)
            return;
        isHoldingBattle = isHeld;
        if (isHeld)
            Client.PauseBattle();
        else
            Client.ResumeBattle();
    }

    void AdvanceMessage()
    {
        if (Page is { TutorialType: not TutorialType.Action })
            UpdateTutorial();
    }

    /// <summary>Ends the page that is shown, and shows the next.</summary>
    void UpdateTutorial()
    {
        Page?.NotificationObject?.SetActive(false);
        spotlight.SetActive(false);
        pointingTime = null;
        tutorialIndex++;
        pageFrame = Time.Frame;
        if (Page is not { } page)
        {
            Assets.ReleaseInstance(this);
            return;
        }

        rayCastBlock.SetActive(page.TutorialType != TutorialType.Notification);
        ShowSpeech(page);
        if (page.TutorialType == TutorialType.Action)
            pointingTime = Time.Real + ActionDelay;
        else
            page.NotificationObject?.SetParent(notificationParent, keepWorldPlacement: true).SetActive(true);
    }

    void ShowSpeech(TutorialScript page)
    {
        viewObject.SetActive(page.Description.Length > 0);
        PlaceSpeech(page);
        nextMark.SetActive(page.TutorialType != TutorialType.Action);
        if (viewObject.IsActive)
            descriptionText.Text = Local.Format(page.Description.Replace(@"\n", "\n"));
    }

    /// <summary>
    /// Puts the speech at its page's height, unless the speaker or the box would stand over the window of the room's
    /// step there or over the control that the page points at: then at the first other height where neither does, with
    /// the speaker at the left of the box where no height will do on its right, and at its own height where nothing
    /// will do.
    /// </summary>
    void PlaceSpeech(TutorialScript page)
    {
        var wanted = page.PositionType;
        var windows = SceneTree.FindAll<StepWindow>().ConvertAll(window => window.Object.ScreenBox);
        if (windows.Count > 0 && page.TutorialType == TutorialType.Action && page.ActionButton?.Invoke() is { } control)
            windows.Add(control.ScreenBox);
        foreach (var onLeft in (bool[])[false, true])
        foreach (var position in (TutorialPositionType[])[wanted, Bottom, Middle, Top])
        {
            StandSpeaker(onLeft);
            viewObject.Position = new Vector2(0, SpeechHeightStep * (int)position);
            if (windows.Count == 0 || !viewObject.IsActive)
                return;

            var (speaker, box) = (heroImage.Object.ScreenBox, speechBox.ScreenBox);
            if (!windows.Exists(window => window.Overlaps(speaker) || window.Overlaps(box)))
                return;
        }
        StandSpeaker(onLeft: false);
        viewObject.Position = new Vector2(0, SpeechHeightStep * (int)wanted);
    }

    /// <summary>Stands the speaker over the right end of the box, or over its left end facing the other way.</summary>
    void StandSpeaker(bool onLeft)
    {
        var speaker = heroImage.Object;
        var side = new Vector2(onLeft ? 0 : 1, 0);
        speaker.SetAnchors(side, side);
        speaker.Pivot = new Vector2(0.5f, 0);
        speaker.Position = new Vector2((onLeft ? 1 : -1) * (Sizes.Gap + SpeakerWidth / 2), -Sizes.Icon);
        speaker.Scale = new Vector2(onLeft ? -1 : 1, 1);
    }

    void PointAt(SceneObject? control)
    {
        pointingTime = null;
        toldPoint = null;
        actionButton = control;
        rayCastBlock.SetActive(false);
        spotlight.SetActive(true);
        FollowActionButton();
    }

    void FollowActionButton()
    {
        // A control that has gone can never be tapped, and the battle would stay paused for good.
        if (actionButton is not { IsActiveInTree: true, IsLeaving: false })
        {
            UpdateTutorial();
            return;
        }

        var lit = actionButton.ScreenBox.Inflate(FingerMargin);
        spotlight.Size = lit.Size;
        spotlight.WorldPosition = actionButton.WorldBox.Center;
        TellPoint(tutorialModel.Code, lit.Center, ref toldPoint);

        // Options stand in columns, so a hand above would hide the one over the lit control; it points from below
        // wherever there is room.
        var hasRoomBelow = lit.Bottom - 2 * Sizes.ItemCell - Sizes.Gap >= 0;
        handBelow.SetActive(hasRoomBelow);
        handAbove.SetActive(!hasRoomBelow);
    }

    /// <summary>
    /// Tells where a lesson points, in screen units, when it comes and whenever its control has moved on since: loot
    /// that comes meanwhile may push an icon along the shelf, and the finger goes with it.
    /// </summary>
    /// <param name="told">The point that was told last, if any; it becomes this one when this one is told.</param>
    public static void TellPoint(TutorialCode code, Vector2 point, ref Vector2? told)
    {
        if (told is { } last && Vector2.Distance(last, point) <= FingerMargin)
            return;
        told = point;
        var (x, y) = ((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
        CoreDebug.LogInfo(() => $"[Tutorial] {code} points at {x},{y}");
    }

    void PerformAction()
    {
        var control = actionButton!;
        CoreDebug.LogInfo(() => $"[Tutorial] {tutorialModel.Code} taps {control.Path}");
        UpdateTutorial();
        Input.Click(control);
    }
}
