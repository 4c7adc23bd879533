/*
 * Ties each menu button to the game data behind its lock and red mark. MiddleMenuBar hands these
 * methods to the buttons, and each button calls its own with its active state and its own
 * UpdateView as the redraw. The same call therefore adds the handlers when active is true and
 * drops them when it is false, so a source added to a method needs both directions.
 */
using Vantrel.Connection;
using Vantrel.Model.Data;
using Vantrel.Presentation;

namespace Vantrel.UI.MainViews;

// What redraws each button. The button itself is the listener, so that each drops only its own handlers.
partial class MiddleMenuBar
{
    void OnRebirthActiveView(bool active, Action redraw) =>
        Game.Dungeon.SetPropertyListener(rebirthButton, active, redraw, nameof(Dungeon.CurrentRoomKey));

    void OnGoldPassActiveView(bool active, Action redraw)
    {
        Game.CustomItems.SetListener(goldPassButton, active, _ => redraw());
        Game.QuestScores.SetListener(goldPassButton, active, _ => redraw());
    }

    void OnGuildActiveView(bool active, Action redraw)
    {
        Game.Progress.SetPropertyListener(guildButton, active, redraw, nameof(Progress.GuildWarRewardedSeason));
        Game.SetPropertyListener(guildButton, active, redraw, nameof(Game.ServerBoard));
        // The guilds open with the difficulties, also in the middle of a run.
        Game.Statistics.SetPropertyListener(
            guildButton,
            active,
            redraw,
            nameof(Statistics.UnlockedDifficult),
            nameof(Statistics.TopClearStage)
        );
        // Reaches only the scores present now; the collection listener below covers a score that
        // is put in later.
        foreach (var score in Game.GuildQuestScores)
            score.SetListener(guildButton, active, _ => redraw());
        Game.GuildQuestScores.SetListener(
            guildButton,
            active,
            change =>
            {
                // Runs only while the collection listener is attached, so the new score can be
                // subscribed with true outright. NewValue is null when the change brings no score,
                // and then only the redraw is left to do.
                change.NewValue?.SetListener(guildButton, true, _ => redraw());
                redraw();
            }
        );
        // A plain event has no listener key, so the handler is removed before it is added, which
        // keeps a repeated activation from redrawing twice. Removal works because delegates to the
        // same method of the same object compare equal.
        Client.SocialLoader.OnGuildUpdated -= redraw;
        if (active)
            Client.SocialLoader.OnGuildUpdated += redraw;
    }

    void OnFestivalActiveView(bool active, Action redraw)
    {
        Game.Currencies.SetListener(festivalButton, active, _ => redraw());
        foreach (var festival in Game.Festival.Festivals.Values)
        {
            festival.FestivalBehavior.SetPointListener(festivalButton, active, redraw);
            festival.FestivalReceivedRewards.SetListener(festivalButton, active, _ => redraw());
        }
    }

    void OnRankActiveView(bool active, Action redraw)
    {
        Game.Progress.SetPropertyListener(
            rankButton,
            active,
            redraw,
            nameof(Progress.ArenaRewardedTime),
            nameof(Progress.ChaosOfTowerRewardedTime),
            nameof(Progress.WorldBossRewardedTime),
            nameof(Progress.TormentRewardedTime)
        );
        Game.SetPropertyListener(rankButton, active, redraw, nameof(Game.ServerBoard));
        Game.Dungeon.SetPropertyListener(rankButton, active, redraw, nameof(Dungeon.Stage));
        Game.Currencies.SetListener(rankButton, active, _ => redraw());
    }
}
