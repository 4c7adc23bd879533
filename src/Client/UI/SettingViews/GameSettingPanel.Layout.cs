/*
 * Builds the game tab from top to bottom and hands its controls to the fields of the panel through
 * Into. No handlers are attached here: OnCreateView and the methods it calls do that, and
 * OnInitializeView and OnUpdateView fill in the texts and values. Sections that can disappear as a
 * whole, such as the item rates and the test tools, are stored as well as the buttons inside them.
 * Platform goes further and records each linkable platform in platformLinks, which the account
 * code then loops over.
 */
using Vantrel.Connection.SignIn;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using static Vantrel.UI.SettingViews.SettingRows;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.SettingViews;

partial class GameSettingPanel
{
    /// <summary>
    /// The same width for both captions makes the two volume sliders start at the same place.
    /// </summary>
    const float VolumeCaptionWidth = 320;

    /// <summary>
    /// The fields are declared as null!, so the compiler does not notice when an Into is removed;
    /// the code that uses the field would then meet null.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GameSettingPanel view) =>
        Sections(
            Kit.Section("계정 정보", AccountCard(view)),
            Kit.Section(
                "사운드",
                Volume(Glyph.Music, "배경음악").Into(out view.backgroundSoundSlider),
                Volume(Glyph.VolumeHigh, "효과음").Into(out view.effectSoundSlider)
            ),
            Kit.Section(
                "언어",
                Row(
                    Glyph.Translate,
                    Theme.Blue,
                    Kit.Lines(
                        Kit.Caption("현재 언어"),
                        Kit.Heading().Tagged(Local.IgnoreLocalizationTag).Into(out view.currentLanguageText)
                    ),
                    Kit.PlainButton("언어 변경").Compact().Into(out view.languageButton)
                )
            ),
            Linking(view),
            Kit.Section(
                    "아이템 확률",
                    Row(
                        Glyph.Dice5,
                        Theme.Amber,
                        Kit.Paragraph("유료 확률형 아이템 정보").Grow(),
                        Kit.PlainButton("확인하기").Compact().Into(out view.itemRateButton)
                    )
                )
                .Into(out view.itemRateView),
            Kit.Section(
                    "테스트 도구",
                    Kit.ButtonRow(
                        Kit.MenuButton(Glyph.Bug, "디버그").Into(out view.debugActiveButton),
                        Kit.MenuButton(Glyph.Sword, "장비도감").Into(out view.equipBookActiveButton),
                        Kit.MenuButton(Glyph.BookOpenVariant, "기질도감").Into(out view.traitBookActiveButton)
                    )
                )
                .Into(out view.debugSettingView)
        );

    /// <summary>
    /// The nickname, version and portrait start empty and are filled in OnInitializeView. The
    /// logout button gets its handler in CreateAccountSection, the other two in OnCreateView.
    /// </summary>
    static SceneObject AccountCard(GameSettingPanel view) =>
        Kit.Card(
                Ui.Row(
                        Kit.Portrait(Sizes.LargeCell).Into(out view.profileImage),
                        Kit.Lines(
                                Kit.Heading().Literal().Into(out view.nickNameText),
                                Kit.Caption().Into(out view.versionText)
                            )
                            .Gap(Sizes.TightGap)
                    )
                    .Gap(Sizes.WideGap),
                Kit.ButtonRow(
                    Kit.PlainButton("고객센터", Glyph.Lifebuoy).Into(out view.serviceCenterButton),
                    Kit.PlainButton("커뮤니티", Glyph.Forum).Into(out view.socialButton),
                    Kit.DangerButton("로그아웃", Glyph.Logout).Into(out view.logoutButton)
                )
            )
            .Pad(Sizes.Margin)
            .Gap(Sizes.WideGap);

    static SceneObject Volume(Glyph glyph, string caption) =>
        Row(glyph, Theme.Purple, Kit.Paragraph(caption).Width(VolumeCaptionWidth), Kit.Slider().Grow());

    /// <summary>
    /// The description has no text here because it depends on the links. Both platforms sit in
    /// linkAccountGroup, so LinkAccount can block them together, and the empty stack is filled with
    /// the reward item by CreateAccountSection.
    /// </summary>
    static SceneObject Linking(GameSettingPanel view) =>
        Kit.Section(
            "계정연결",
            Kit.Well(
                    Ui.Row(
                            Kit.Medal(Glyph.ShieldAccount, Theme.Green),
                            Kit.Paragraph().Grow().Into(out view.linkDescription)
                        )
                        .Gap(Sizes.WideGap)
                )
                .Pad(Sizes.Margin),
            Ui.Row(
                    view.Platform(SocialPlatformType.Apple, "Apple 연결되지 않음", "Apple 연결됨"),
                    view.Platform(SocialPlatformType.Google, "Google 연결되지 않음", "Google 연결됨")
                )
                .Into(out view.linkAccountGroup),
            Kit.ListRow(
                    Ui.Stack().Size(Sizes.SmallCell).Into(out view.rewardItemView),
                    Ui.Spacer(),
                    Kit.PrimaryButton("연결 보상 받기").Into(out view.rewardButton)
                )
                .Into(out view.rewardView)
        );

    /// <summary>
    /// Not static like its neighbours, since it adds to platformLinks. A platform placed in the row
    /// through this method gets its tap handler and its state from the loops over that list.
    /// </summary>
    SceneObject Platform(SocialPlatformType platform, string unlinkedCaption, string linkedCaption)
    {
        var unlinked = Kit.Button(Tone.Info, unlinkedCaption, Glyph.Link).Into(out Button button);
        // Has no button, so a linked platform offers nothing to tap. It takes the height of a
        // button because it shares the place of one.
        var linked = Kit.Pill(Kit.Icon(Glyph.CheckBold).Colored(Theme.Good), Kit.Heading(linkedCaption))
            .Height(Sizes.Button);
        // The order matters: the first face shows while the switcher is on, which OnUpdateView
        // uses for a platform that is not linked.
        var switcher = new Switcher(unlinked, linked);
        platformLinks.Add(new PlatformLink(platform, button, switcher));
        return Ui.Stack(unlinked, linked).Grow().With(switcher);
    }
}
