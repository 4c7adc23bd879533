using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The battles of the current war, a destroying one listed beside the destruction it caused.</summary>
public sealed partial class GuildWarRecordedPanel : ComponentView
{
    SceneObject stacker = null!;
    SceneObject emptyNote = null!;

    protected override void OnInitializeView()
    {
        Assets.ReleaseChildren(stacker);
        emptyNote.SetActive(true);
        if (Client.SocialLoader.MyGuildWar is { } war)
            UICanvas.Run(Client.GameHub.GetGuildWarBattleLog(war.GuildId), Show);
    }

    public void Show(List<GuildWarBattleLog>? logs)
    {
        Assets.ReleaseChildren(stacker);
        emptyNote.SetActive(logs is not { Count: > 0 });
        foreach (var log in logs ?? [])
        {
            GuildWarRecordedView.Create(stacker, log);
            if (log.RemainDefenseCount != 0)
                continue;
            var (description, result) = GuildWarRecordedView.DescribeBattleOfDestruction(
                log,
                GuildWarRecordedView.IsOwnAttack(log)
            );
            GuildWarRecordedView.Create(stacker, log).ForceUpdateBuildLogText(description, result, log.ForceWin);
        }
    }
}
