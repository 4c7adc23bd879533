/*
 * Lists the guild's valid buffs in a fixed set of reused rows and sends test calls to the game hub
 * for guild points and for single buffs. Layout creates the controls and stores them in the
 * panel's fields, which have to be filled before OnWake attaches the points button. While the
 * panel is enabled it listens for guild updates, and both enabling and each update go through
 * UpdateGuildBuff, which rewrites the rows in place instead of building new ones.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>Guild points by a test call, and the guild's running buffs with buttons that end them early.</summary>
public sealed class GuildDebugPanel : DebugPanel
{
    const int BuffRows = 4;

    InputField guildPointInputField = null!;
    Button guildPointButton = null!;
    SceneObject[] guildBuffInfoViews = [];
    SceneObject emptyNote = null!;

    public int ShownRows => guildBuffInfoViews.Count(row => row.IsActive);

    public void UpdateGuildBuff()
    {
        // A row stands for a buff that the guild holds under the record's own code: one of another record with the
        // same attribute would show a buff that its buttons, which name the record, cannot end.
        var held = Client.Guild.Data.Buff;
        // Serves as the next free row and, after the loop, as the number of buffs shown.
        var index = 0;
        foreach (var buffBase in DataBase.Instance.BuffBases.Values)
        {
            // Skips records the guild holds no buff for, buffs no longer valid, and whatever
            // exceeds the rows. With six valid buffs and four rows, the first four in the order of
            // BuffBases are shown and index stays at 4.
            if (
                held.GetValueOrDefault(buffBase.Code) is not { } buff
                || !buff.IsValid(buffBase)
                || index >= guildBuffInfoViews.Length
            )
                continue;

            // Children are addressed by position, so their order has to match BuffRow: icon, name,
            // end time, one-minute button, remove button.
            var row = guildBuffInfoViews[index++];
            row.SetActive(true);
            var code = buffBase.Code;
            row.Children[0].Get<Image>()!.Sprite = Assets.GetSprite(PreloadAtlas.GuildAttribute, code);
            row.Children[1].Get<Label>()!.Text = buffBase.LocalizeText();
            row.Children[2].Get<Label>()!.Text = buff.EndTime.ToLocalTime().ToString("MM-dd HH:mm:ss");
            // Rows are reused, so the listener is set together with the texts; otherwise a button
            // could still send the code of the buff its row showed before.
            row.Children[3]
                .Get<Button>()!
                .Clicked.SetListener(() => this.Run(Client.GameHub.ShutdownGuildBuffInMinuteTest(code)));
            row.Children[4]
                .Get<Button>()!
                .Clicked.SetListener(() => this.Run(Client.GameHub.RemoveGuildBuffTest(code)));
        }

        // Hides the rows left over from a longer list: with two buffs, rows 2 and 3 go dark.
        for (var rest = index; rest < guildBuffInfoViews.Length; rest++)
            guildBuffInfoViews[rest].SetActive(false);
        emptyNote.SetActive(index == 0);
    }

    public void OnUpdateGuild() => UpdateGuildBuff();

    protected override void OnWake() =>
        guildPointButton.Clicked.SetListener(() =>
        {
            if (DebugUi.TryReadInt(guildPointInputField, out var point))
                this.Run(Client.GameHub.AddGuildPointTest(point));
        });

    protected override void OnEnabled()
    {
        // Without a social loader nothing is subscribed or drawn, and the rows stay as they were.
        if (Client.SocialLoader is not { } social)
            return;
        social.OnGuildUpdated += OnUpdateGuild;
        UpdateGuildBuff();
    }

    protected override void OnDisabled()
    {
        if (Client.SocialLoader is { } social)
            social.OnGuildUpdated -= OnUpdateGuild;
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildDebugPanel view)
    {
        var rows = Ui.Repeat(BuffRows, BuffRow);
        view.guildBuffInfoViews = rows;
        return DebugUi.Panel(
            "길드",
            DebugUi.Field(
                "길드 포인트",
                out view.guildPointInputField,
                DebugUi.Button("지급").Width(Sizes.LargeCell).Into(out view.guildPointButton)
            ),
            DebugUi.Title("길드 버프"),
            DebugUi.Text("진행 중인 버프가 없습니다").Colored(Theme.Muted).Into(out view.emptyNote),
            Ui.Column(rows).Gap(Sizes.TightGap)
        );
    }

    static SceneObject BuffRow(int index) =>
        Kit.ListRow(
                Ui.Icon(Sizes.Icon),
                DebugUi.Text("", TextStyles.Number).Left().OneLine().Grow(),
                DebugUi.Text("", TextStyles.Small).OneLine().Width(Sizes.LargeCell + Sizes.Margin),
                DebugUi.Button("1분").Width(Sizes.SmallCell),
                DebugUi.Button("제거", Tone.Danger).Width(Sizes.ItemCell)
            )
            .Named("GuildBuffRow" + index);
}
