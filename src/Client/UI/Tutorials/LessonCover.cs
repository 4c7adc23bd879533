using Vantrel.Engine.Interaction;
using Vantrel.Framework.Views;
using Vantrel.UI.ChatViews;
using Vantrel.UI.DecisionViews;

namespace Vantrel.UI.Tutorials;

/// <summary>
/// What a lesson waits for: one lesson is shown at a time, and none over a room's open choice, a popup or the open
/// chat, nor while anything stands over the control it points at. Such a lesson comes once the way is clear.
/// </summary>
public static class LessonCover
{
    /// <param name="lesson">Where the lesson stands: its controller or its hint.</param>
    /// <param name="target">The control that the lesson points at, if any.</param>
    public static bool IsCovered(SceneObject lesson, SceneObject? target = null) =>
        IsOtherLessonShown(lesson)
        || IsChoiceOpen(lesson)
        || IsChatOpen()
        || IsPopupOpen(lesson)
        || (target is not null && IsOver(target));

    static bool IsOtherLessonShown(SceneObject lesson) =>
        SceneTree.FindAll<TutorialView>().Exists(view => !lesson.IsWithin(view.Object));

    // A lesson that belongs to the step's own view, as the first battle's does, explains that very choice; a choice
    // that a screen covers, as the map's lesson covers the fork behind it, is not in the lesson's way.
    static bool IsChoiceOpen(SceneObject lesson) =>
        SceneTree
            .FindAll<StepWindow>()
            .Exists(window =>
                !lesson.IsWithin(window.Object.FindAbove<DecisionView>()?.Object ?? window.Object)
                && IsOnTop(window.Object)
            );

    static bool IsChatOpen() =>
        SceneTree.FindAll<ChatPanel>().Exists(chat => chat.Object.Opacity > 0 && IsOnTop(chat.Object));

    static bool IsOnTop(SceneObject thing) => Input.HitTop(thing.ScreenBox.Center)?.IsWithin(thing) ?? false;

    static bool IsPopupOpen(SceneObject lesson)
    {
        if (UICanvas.Existing is not { } canvas)
            return false;
        foreach (var layer in (SceneObject[])[canvas.OverlayPanel, canvas.FullCoverPanel])
        {
            foreach (var child in layer.Children)
            {
                if (child.IsActive && !lesson.IsWithin(child) && child.Get<TutorialView>() is null)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether a tap on the control's middle would reach something else laid over it.</summary>
    static bool IsOver(SceneObject target) =>
        Input.HitTop(target.ScreenBox.Center) is { } hit && !hit.IsWithin(target) && !target.IsWithin(hit);
}
