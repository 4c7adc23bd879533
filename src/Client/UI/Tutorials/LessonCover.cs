using Vantrel.Engine.Interaction;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.ChatViews;
using Vantrel.UI.DecisionViews;

namespace Vantrel.UI.Tutorials;

/// <summary>
/// What a lesson waits for: one lesson is shown at a time, and none over a room's open choice, a battle's banner, a
/// popup or the open chat, nor while anything stands over the control it points at. Such a lesson comes once the way
/// is clear, and a lesson that is shown makes way for the same when it is opened after it.
/// </summary>
public static class LessonCover
{
    /// <param name="lesson">Where the lesson stands: its controller or its hint.</param>
    /// <param name="target">The control that the lesson points at, if any.</param>
    public static bool IsCovered(SceneObject lesson, SceneObject? target = null) =>
        IsOtherLessonShown(lesson) || FindCoverBelow(lesson, target, shown: null) is not null;

    /// <summary>Whether something has been opened over a lesson on screen, which then makes way for it.</summary>
    /// <param name="shown">The lesson's view, which is looked through.</param>
    /// <param name="lesson">Where the lesson stands in its screen.</param>
    /// <param name="target">The control that the page points at, if any.</param>
    /// <param name="screensBefore">The screens that were stacked when the lesson came.</param>
    public static bool IsOpenedOver(
        SceneObject shown,
        SceneObject lesson,
        SceneObject? target,
        IReadOnlyCollection<ComponentView> screensBefore
    ) => FindOpenedOver(shown, lesson, target, screensBefore) is not null;

    /// <summary>The name of what has been opened over a lesson on screen, or null when nothing has.</summary>
    /// <inheritdoc cref="IsOpenedOver" path="/param"/>
    public static string? FindOpenedOver(
        SceneObject shown,
        SceneObject lesson,
        SceneObject? target,
        IReadOnlyCollection<ComponentView> screensBefore
    ) => FindPushedScreen(screensBefore) ?? FindCoverBelow(lesson, target, shown);

    static string? FindCoverBelow(SceneObject lesson, SceneObject? target, SceneObject? shown) =>
        IsRunOver(lesson)
            ? nameof(RunEndView)
            : FindBanner()
                ?? FindOpenChoice(lesson, shown)
                ?? (IsChatOpen(shown) ? nameof(ChatPanel) : null)
                ?? FindPopup(lesson, shown)
                ?? (target is not null ? FindOver(target, shown) : null);

    static bool IsOtherLessonShown(SceneObject lesson) =>
        SceneTree.FindAll<TutorialView>().Exists(view => !lesson.IsWithin(view.Object));

    // An ended run offers only a rebirth: the lesson on rebirth still has its place over it, no other has.
    static bool IsRunOver(SceneObject lesson) =>
        SceneTree.Find<RunEndView>() is not null && lesson.Get<TutorialController>()?.Code != TutorialCode.Rebirth;

    // The won or lost battle's banner is the moment's news, up for a few seconds; what the battle left is taught after.
    static string? FindBanner() =>
        SceneTree.Find<VictoryView>() is not null ? nameof(VictoryView)
        : SceneTree.Find<DefeatView>() is not null ? nameof(DefeatView)
        : null;

    // A lesson that belongs to the step's own view, as the first battle's does, explains that very choice; a choice
    // that a screen covers, as the map's lesson covers the fork behind it, is not in the lesson's way.
    static string? FindOpenChoice(SceneObject lesson, SceneObject? shown) =>
        SceneTree
            .FindAll<StepWindow>()
            .Find(window =>
                !lesson.IsWithin(window.Object.FindAbove<DecisionView>()?.Object ?? window.Object)
                && IsOnTop(window.Object, shown)
            )
            is { } open
            ? NameOf(open.Object.FindAbove<DecisionView>()?.Object ?? open.Object)
            : null;

    static bool IsChatOpen(SceneObject? shown) =>
        SceneTree.FindAll<ChatPanel>().Exists(chat => chat.Object.Opacity > 0 && IsOnTop(chat.Object, shown));

    static bool IsOnTop(SceneObject thing, SceneObject? shown) =>
        TopHit(thing.ScreenBox.Center, shown)?.IsWithin(thing) ?? false;

    /// <summary>Toasts and flying rewards take no touches and stand in nobody's way.</summary>
    static string? FindPopup(SceneObject lesson, SceneObject? shown)
    {
        if (UICanvas.Existing is not { } canvas)
            return null;
        foreach (var layer in (SceneObject[])[canvas.OverlayPanel, canvas.FullCoverPanel])
        {
            foreach (var child in layer.Children)
            {
                if (
                    !lesson.IsWithin(child)
                    && (shown is null || !shown.IsWithin(child))
                    && child.Get<TutorialView>() is null
                    && TakesTouches(child)
                )
                    return NameOf(child);
            }
        }
        return null;
    }

    static bool TakesTouches(SceneObject thing) =>
        thing.IsActive && !thing.IgnoresHits && (thing.CatchesHits || thing.Children.Any(TakesTouches));

    static string? FindPushedScreen(IReadOnlyCollection<ComponentView> screensBefore) =>
        UICanvas.Existing?.DefaultStacker.GetViews().FirstOrDefault(screen => !screensBefore.Contains(screen))
            is { } screen
            ? screen.GetType().Name
            : null;

    /// <summary>What a tap on the control's middle would reach instead, when something else is laid over it.</summary>
    static string? FindOver(SceneObject target, SceneObject? shown) =>
        TopHit(target.ScreenBox.Center, shown) is { } hit && !hit.IsWithin(target) && !target.IsWithin(hit)
            ? NameOf(hit)
            : null;

    /// <summary>A view by its class, and any other object by its own name.</summary>
    static string NameOf(SceneObject thing) => thing.Get<ComponentView>()?.GetType().Name ?? thing.Name;

    /// <summary>
    /// What a tap would reach, looking through the lesson on screen; a lesson that is shown looks at the interface
    /// alone, and stays under the tools that a tester lays over the whole game.
    /// </summary>
    static SceneObject? TopHit(Vector2 point, SceneObject? shown) =>
        shown is null
            ? Input.HitTop(point)
            : Input
                .HitAll(point)
                .Find(hit =>
                    !hit.IsWithin(shown) && (UICanvas.Existing is not { } canvas || hit.IsWithin(canvas.Object))
                );
}
