using System.Text.RegularExpressions;
using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.Styling;

namespace Vantrel.UI.GuildViews;

/// <summary>The form that founds a guild. It stays open: the new guild arrives with the guild's next update.</summary>
public sealed partial class GuildCreationPanel : ComponentView
{
    const int MinNameWidth = 4;
    const int MaxNameWidth = 20;

    static readonly Regex Letters = new(@"^[\p{L}]*$", RegexOptions.Compiled);

    Label nameText = null!;
    SceneObject namePlaceholder = null!;
    Label nameRuleText = null!;
    Label introductionText = null!;
    SceneObject introductionPlaceholder = null!;
    GuildEmblemView emblemView = null!;
    Toggle autoToggle = null!;
    Toggle manualToggle = null!;
    Button nameButton = null!;
    Button introductionButton = null!;
    Button emblemButton = null!;
    Button createButton = null!;

    public string GuildName => nameText.Text;

    public string Introduction => introductionText.Text;

    /// <summary>Shows the toast of the first rule that the name or the introduction breaks.</summary>
    public bool IsValidInputs()
    {
        var message = GetInvalidMessage(GuildName, Introduction);
        if (message is not null)
            ToastMessageView.Show(Local.Format(message));
        return message is null;
    }

    /// <summary>The message of the first rule broken, or null.</summary>
    public static string? GetInvalidMessage(string name, string introduction) =>
        name.GetWidth() < MinNameWidth ? "길드명이 너무 짧습니다."
        : name.GetWidth() > MaxNameWidth ? "길드명이 너무 깁니다."
        : GuildIntroductionInputPanel.IsTooLong(introduction) ? "소개글이 너무 깁니다."
        : !Letters.IsMatch(name) ? "길드명은 숫자나 특수문자를 포함할 수 없습니다."
        : null;

    protected override void OnCreateView()
    {
        nameButton.Clicked.SetListener(() =>
            GuildNameInputPanel.Push(
                UICanvas.Instance.DefaultStacker.Object,
                Local.Format("길드명"),
                Local.Format("클릭하여 길드명을 입력하세요."),
                Local.Format("타인에 불쾌감을 줄 수 있는 길드명은\n제재를 받을 수 있습니다."),
                text =>
                {
                    Fill(nameText, namePlaceholder, text);
                    ShowNameRule();
                }
            )
        );
        introductionButton.Clicked.SetListener(() =>
            GuildIntroductionInputPanel.Push(
                UICanvas.Instance.DefaultStacker.Object,
                introductionText.Text,
                text =>
                {
                    Fill(introductionText, introductionPlaceholder, text);
                    ShowNameRule();
                }
            )
        );
        emblemButton.Clicked.SetListener(() =>
            GuildEmblemSelectPanel.Push(
                UICanvas.Instance.DefaultStacker.Object,
                emblemView.Mark,
                emblemView.Frame,
                (mark, frame) => emblemView.ReInitialize(mark, frame, false)
            )
        );
        createButton.Clicked.SetListener(Create);
        emblemView.ReInitialize(0, 0, false);
        Fill(nameText, namePlaceholder, "");
        Fill(introductionText, introductionPlaceholder, "");
        ShowNameRule();
    }

    // The rules of a name stand under it from the start, and a broken one stays in sight until the name is mended,
    // rather than only in the toast of the creation.
    void ShowNameRule()
    {
        var broken = string.IsNullOrEmpty(GuildName) ? null : GetInvalidMessage(GuildName, "");
        nameRuleText.Text = Local.Format(broken ?? "한글 2~10자 또는 영문 4~20자, 글자만 쓸 수 있습니다.");
        nameRuleText.Color = broken is null ? Theme.Muted : Theme.Bad;
        // The button stays gold only for a form that it can found; a tap on it grey still says what is missing.
        createButton.Object.IsGreyed =
            string.IsNullOrEmpty(GuildName) || GetInvalidMessage(GuildName, Introduction) is not null;
    }

    static void Fill(Label field, SceneObject placeholder, string? text)
    {
        field.Text = text ?? "";
        placeholder.SetActive(string.IsNullOrEmpty(text));
    }

    void Create()
    {
        if (string.IsNullOrEmpty(GuildName))
        {
            ToastMessageView.Show(Local.Format("길드명을 입력해 주세요."));
            return;
        }

        if (!IsValidInputs())
            return;

        var type =
            autoToggle.IsOn ? GuildJoinType.AutoApproval
            : manualToggle.IsOn ? GuildJoinType.ManualApproval
            : GuildJoinType.AutoApproval;
        UICanvas.Run(
            Client.GameHub.CreateGuild(GuildName, emblemView.Mark, emblemView.Frame, type, Introduction),
            answer => SocialLoader.ShowGuildError(answer.Error)
        );
    }
}
