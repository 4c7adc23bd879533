/*
 * Tells one battle of the war as a sentence, an outcome word and a button to its result. Create
 * stores the log, then OnInitializeView asks Describe for the texts, choosing the side by whether
 * the attacker is a guild member. A destroying battle gets a second row, whose texts come from
 * DescribeBattleOfDestruction and are put in by ForceUpdateBuildLogText. The describing methods
 * are static and need no row.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;

namespace Vantrel.UI.GuildWarViews;

/// <summary>One battle of the current war, told from the player's guild's side.</summary>
public sealed partial class GuildWarRecordedView : ComponentView
{
    public const string WinColor = "#4abe46";
    public const string LossColor = "#ff7f00";
    public const string DestroyedColor = "#ff0000";

    GuildWarBattleLog guildWarBattleLog = new();
    Label descriptionText = null!;
    Label createdTimeText = null!;
    Button resultButton = null!;
    Label resultText = null!;
    SceneObject dim = null!;

    public GuildWarBattleLog Log => guildWarBattleLog;

    /// <summary>
    /// Follows the button's own state, which SetResultOpen keeps opposite to the cover.
    /// </summary>
    public bool CanOpenResult => resultButton.Interactable;

    public static GuildWarRecordedView Create(SceneObject parent, GuildWarBattleLog guildWarBattleLog) =>
        CreateView<GuildWarRecordedView>(TemplatePath.UI, parent, view => view.guildWarBattleLog = guildWarBattleLog);

    /// <summary>Whether a member of the player's guild made the attack.</summary>
    public static bool IsOwnAttack(GuildWarBattleLog log) =>
        Client.Guild.Members?.Any(member => member.GameId == log.Attacker) == true;

    /// <summary>
    /// Wraps gained points in the win colour: 100 becomes a green +100.
    /// </summary>
    static string Points(int points) => $"<Color={WinColor}>+{points}</Color>";

    static string Word(string word, string color) => Local.Format(word).AddColorTag(color);

    /// <summary>What the row says of a battle, and the word of its outcome.</summary>
    public static (string Description, string Result) Describe(GuildWarBattleLog log, bool isOwnAttack)
    {
        // Short names for the attacker, the defender and the building title, in the order the log
        // gives them; the texts below place them differently.
        var (a, d, b) = (log.AttackerNickname, log.DefenderNickname, log.Building.LocalizeBuildTitle());
        if (isOwnAttack)
        {
            // A lost attack is settled first, so the cases after it may take the win as given.
            if (!log.Win)
                return (
                    Local.Format("'{0}' 모험가님이 '{1}' 건물 도전에 패배했습니다.", a, b),
                    Word("패배", LossColor)
                );
            // Destruction comes before the ordinary win and shows the building's own score, not
            // the score for a defence taken.
            if (log.RemainDefenseCount < 1)
                return (
                    Local.Format(
                        "'{0}' 모험가님 공격으로 '{1}' 건물을 파괴했습니다. {2}",
                        a,
                        b,
                        Points(log.Building.GetGuildWarScore())
                    ),
                    Word("파괴", DestroyedColor)
                );
            // With a maximum of 3, a remaining count of 3 shows no points, while 2 or 1 adds the
            // defence score. A count of 0 has already returned above.
            var won = log.ForceWin
                ? "'{0}' 모험가님이 '{1}' 건물 필승을 진행했습니다."
                : "'{0}' 모험가님이 '{1}' 건물 도전에 승리했습니다.";
            // A win that only took a shield scored nothing.
            return log.RemainDefenseCount >= GuildWarBuilding.MaxDefenseCount
                ? (Local.Format(won, a, b), Word("승리", WinColor))
                : (Local.Format(won + " {2}", a, b, Points(GuildWar.DefenseScore)), Word("승리", WinColor));
        }

        // From here the player's guild is the defender, so a lost attack reads as a victory, and
        // the defender's name comes first in the sentence.
        if (!log.Win)
            return (
                Local.Format(
                    "'{0}' 모험가님이 '{1}' 모험가님의 도전에 승리하여 '{2}' 건물 방어에 성공했습니다.",
                    d,
                    a,
                    b
                ),
                Word("승리", WinColor)
            );
        // Without a defender's name the sentence speaks only of the attacker and the building,
        // since the usual wording would show empty quotes.
        if (string.IsNullOrEmpty(d))
            return log.RemainDefenseCount < 1
                ? (
                    Local.Format("'{0}' 모험가님의 공격으로 '{1}' 건물이 파괴되었습니다.", a, b),
                    Word("파괴", DestroyedColor)
                )
                : (
                    Local.Format("'{0}' 모험가님의 공격으로 '{1}' 건물 방어에 실패했습니다.", a, b),
                    Word("패배", LossColor)
                );
        if (log.RemainDefenseCount < 1)
            return (
                Local.Format("'{0}' 모험가님이 '{1}' 모험가님의 도전에 패배하여 '{2}' 건물이 파괴되었습니다.", d, a, b),
                Word("파괴", DestroyedColor)
            );
        return (DefeatedDefence(log, d, a, b), Word("패배", LossColor));
    }

    /// <summary>The second row of a destroying battle: the battle itself, beside the destruction.</summary>
    public static (string Description, string Result) DescribeBattleOfDestruction(
        GuildWarBattleLog log,
        bool isOwnAttack
    )
    {
        // Meant for a log whose remaining count is 0: neither the count nor the win is checked
        // here, and the caller makes the selection.
        var (a, d, b) = (log.AttackerNickname, log.DefenderNickname, log.Building.LocalizeBuildTitle());
        if (!isOwnAttack)
            return (DefeatedDefence(log, d, a, b), Word("패배", LossColor));
        // These texts equal the ones Describe forms by adding the points placeholder, so a change
        // of wording has to be made in both places for them to stay alike.
        var won = log.ForceWin
            ? "'{0}' 모험가님이 '{1}' 건물 필승을 진행했습니다. {2}"
            : "'{0}' 모험가님이 '{1}' 건물 도전에 승리했습니다. {2}";
        return (Local.Format(won, a, b, Points(GuildWar.DefenseScore)), Word("승리", WinColor));
    }

    /// <summary>
    /// The defender is the first argument and the attacker the second, the reverse of the attack
    /// texts. A forced win changes only the wording.
    /// </summary>
    static string DefeatedDefence(GuildWarBattleLog log, string defender, string attacker, string building) =>
        Local.Format(
            log.ForceWin
                ? "'{0}' 모험가님이 '{1}' 모험가님의 필승에 패배하여 '{2}' 건물 방어에 실패했습니다."
                : "'{0}' 모험가님이 '{1}' 모험가님의 도전에 패배하여 '{2}' 건물 방어에 실패했습니다.",
            defender,
            attacker,
            building
        );

    /// <summary>Replaces the row's texts; only a fought battle with its room can show its result.</summary>
    public void ForceUpdateBuildLogText(string forceDescriptionText, string forceResultText, bool isForceWin)
    {
        // Overwrites what OnInitializeView wrote, so it has to be called after Create.
        // Initializing the row again would bring back the texts of Describe.
        descriptionText.Text = forceDescriptionText;
        resultText.Text = forceResultText;
        SetResultOpen(guildWarBattleLog.Room is not null && !isForceWin);
    }

    protected override void OnCreateView()
    {
        // A result that cannot be opened is shaded by its own cover; greying the word under it as well hid it.
        resultButton.DimsWhenDisabled = false;
        resultButton.Clicked.SetListener(OpenResult);
    }

    protected override void OnInitializeView()
    {
        (descriptionText.Text, resultText.Text) = Describe(guildWarBattleLog, IsOwnAttack(guildWarBattleLog));
        // A destroying battle keeps this row closed even when it has a room; its second row opens
        // the result instead. A count of 1 with a room can be opened here.
        SetResultOpen(guildWarBattleLog.Room is not null && guildWarBattleLog.RemainDefenseCount > 0);
        createdTimeText.Text = guildWarBattleLog.CreatedTime.CreatedTimeText();
    }

    /// <summary>
    /// Button and cover change together, so a shaded outcome cannot be pressed and an open one is
    /// not shaded.
    /// </summary>
    void SetResultOpen(bool isOpen)
    {
        resultButton.Interactable = isOpen;
        dim.SetActive(!isOpen);
    }

    void OpenResult()
    {
        // The room is checked again at the click, as the panel needs one to show.
        if (guildWarBattleLog.Room is { } room)
            GuildWarOffenseResultPanel.Push(UICanvas.Instance.DefaultStacker.Transform, room, () => { });
    }
}
