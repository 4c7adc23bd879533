/*
 * Lists the battle log of the war it is given, by that war's guild id, and turns each entry into
 * one or two rows.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The battles of the current war, a destroying one listed beside the destruction it caused.</summary>
public sealed partial class GuildWarRecordedPanel : GuildWarListPanel<GuildWarBattleLog>
{
    protected override Task<List<GuildWarBattleLog>?> Fetch(GuildWar war) =>
        Client.GameHub.GetGuildWarBattleLog(war.GuildId);

    protected override void AddRows(SceneObject stacker, GuildWarBattleLog log)
    {
        GuildWarRecordedView.Create(stacker, log);
        // Only a remaining count of 0 earns a second row: the first tells of the destruction, the
        // second of the battle that caused it.
        if (log.RemainDefenseCount != 0)
            return;
        var (description, result) = GuildWarRecordedView.DescribeBattleOfDestruction(
            log,
            GuildWarRecordedView.IsOwnAttack(log)
        );
        GuildWarRecordedView.Create(stacker, log).ForceUpdateBuildLogText(description, result, log.ForceWin);
    }
}
