using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.Common;

namespace Vantrel.UI.ChatViews;

/// <summary>Reports a player for the reasons ticked, and in the player's own words for the last of them.</summary>
public sealed partial class ReportOptionPanel : ComponentView, IEscapable
{
    const string CustomReason = "Custom";

    /// <summary>The reasons as they are shown, in the order of <see cref="serverMessage"/>.</summary>
    static readonly string[] toggleTitles =
    [
        "혐오감을 유발하는 발언",
        "부적절한 닉네임",
        "부정 행위 / 버그 악용",
        "상세 사유",
    ];

    /// <summary>The words by which the server knows the reasons.</summary>
    static readonly string[] serverMessage = ["Chat", "NickName", "Abusing", CustomReason];

    readonly Toggle[] toggles = new Toggle[toggleTitles.Length];
    InputField descriptionField = null!;
    Button reportButton = null!;
    Button cancelButton = null!;
    Button closeButton = null!;
    IProfile profile = null!;

    public static ReportOptionPanel Create(SceneObject parent, IProfile profile) =>
        ViewStacker.PushView<ReportOptionPanel>(parent, view => view.profile = profile);

    /// <summary>The description that the ticked reasons make, the player's own words after the last.</summary>
    public static string Describe(IReadOnlyList<bool> ticked, string customText) =>
        string.Join(
            ", ",
            serverMessage
                .Where((_, index) => ticked[index])
                .Select(word => word == CustomReason ? $"{word} : {customText}" : word)
        );

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        var custom = toggles[^1];
        custom.Changed.SetListener(isOn => descriptionField.Interactable = isOn);
        reportButton.Clicked.SetListener(Report);
        closeButton.Clicked.SetListener(Escape);
        cancelButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView()
    {
        foreach (var toggle in toggles)
            toggle.SetSilently(false);
        descriptionField.SetSilently("");
        descriptionField.Interactable = false;
    }

    void Report()
    {
        var ticked = Array.ConvertAll(toggles, toggle => toggle.IsOn);
        if (!ticked.Contains(true))
        {
            ConfirmPopup.CreateWithOk(Local.Format("신고 사유를 선택해 주세요."));
            return;
        }

        UICanvas.Run(
            Client.GameHub.ReportUser(profile.GameId, Describe(ticked, descriptionField.Text)),
            isReported =>
            {
                // A refused report leaves the reasons as they are, to be sent again or given up.
                if (!isReported)
                    return;
                ConfirmPopup.CreateWithOk(Local.Format("'{0}'님을 신고했습니다.", RichText.Escape(profile.NickName)));
                ViewStacker.PopView(this);
            }
        );
    }
}
