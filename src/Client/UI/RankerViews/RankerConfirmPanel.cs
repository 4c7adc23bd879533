/*
 * Lets a player open the picture list or start a nickname change. Push hands the view its ranker,
 * which is read later, when the picture button is pressed. OnCreateView sets the texts and button
 * handlers, and OnUpdateView sets the nickname button and the ticket count from the tickets held.
 * While the view is active it listens to the currencies, so a change in tickets runs the update
 * again.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Common;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankerViews;

/// <summary>One's own profile: a new picture, or a new nickname for a ticket once the wait is over.</summary>
public sealed partial class RankerConfirmPanel : ComponentView, IEscapable
{
    /// <summary>
    /// Both arrays are indexed by the state that OnUpdateView works out, 0 with a ticket and 1
    /// without, so their orders must stay in step.
    /// </summary>
    static readonly Color[] TextColor = [Theme.Text, Theme.Muted];
    static readonly Tone[] ButtonTones = [Tone.Primary, Tone.Quiet];

    Ranker ranker = null!;
    Label profileText = null!;
    Label nickNameText = null!;
    Button profileButton = null!;
    Button nickNameButton = null!;
    Label ticketCountText = null!;
    Image nickNameBgImage = null!;
    Button closeButton = null!;

    static Game Game => Client.Game;

    /// <summary>Whether the nickname button can be pressed: a ticket is held.</summary>
    public bool OffersNickName => nickNameButton.Interactable;

    public static RankerConfirmPanel Push(SceneObject transform, Ranker ranker) =>
        ViewStacker.PushView<RankerConfirmPanel>(transform, view => view.ranker = ranker);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        profileText.Text = Local.Format("프로필 이미지 변경");
        nickNameText.Text = Local.Format("닉네임 변경");
        profileButton.Clicked.SetListener(() => ProfileListPanel.Create(ranker.ProfileIcon));
        nickNameButton.Clicked.SetListener(ChangeNickName);
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnActiveView(bool active) =>
        Game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                // Changes in other currencies are passed over, since nothing here shows them.
                if (change.Key is nameof(NicknameTicket))
                    UpdateView();
            }
        );

    protected override void OnUpdateView()
    {
        // With no ticket, state is 1: the button cannot be pressed, the count turns to Theme.Muted
        // and the background takes Tone.Quiet.
        var state = Game.IsEnoughCurrency(new NicknameTicket(1)) ? 0 : 1;
        nickNameButton.Interactable = state == 0;
        ticketCountText.Text = $"{Game.GetCurrencyCount(nameof(NicknameTicket))}";
        ticketCountText.Color = TextColor[state];
        nickNameBgImage.Sprite = Skins.Button(ButtonTones[state]);
    }

    void ChangeNickName()
    {
        // This checks the wait alone. The ticket is checked through the button's Interactable, so
        // a new caller would have to check it first. The callback given to the input panel tells
        // the player to restart, and its button quits the game.
        if (Game.Progress.CanChangeNickname())
            NickNameInputPanel.Push(
                Object.Parent!,
                () =>
                    ConfirmPopup.Create(
                        Local.Format("닉네임 변경을 위해 게임을 종료 후 재시작해 주세요."),
                        "",
                        Local.Format("게임종료"),
                        _ => App.Quit()
                    ),
                isHasNickName: true
            );
        else
            ConfirmPopup.Create(
                Local.Format("{0}일 후 변경이 가능합니다.", Game.Progress.GetRemainDaysToChangeNickname()),
                "",
                Local.Format("확인"),
                null
            );
    }
}
