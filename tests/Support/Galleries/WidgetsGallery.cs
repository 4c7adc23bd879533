/*
 * Shows the shared widgets, popups and lessons in a running game and takes pictures of them.
 * Controls and Lists each build a bare page, parent it to the default stacker and only then fill
 * it, finding the widgets on it by type. The builder and the filler therefore have to agree on how
 * many widgets of a type there are and in which order. The other entries mostly push panels over
 * the cover or the main layer, and go back from one before they open the next.
 */
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.EntitySkill;
using Vantrel.UI.Common.EquipBox;
using Vantrel.UI.Common.ExpectationRewardPanel;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Common.SecretBox;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.ReviewViews;
using Vantrel.UI.SettingViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The price buttons, popups and effects that the screens share.</summary>
static class WidgetsGallery
{
    /// <summary>
    /// Looked up on each use, so that it belongs to the canvas that exists at that moment and not
    /// to one kept from an earlier game.
    /// </summary>
    static SceneObject Cover => UICanvas.Instance.FullCoverPanel;

    [GalleryEntry]
    static void Controls(GameDriver game)
    {
        var data = game.OpenInHand(Account.Rich).Open(() => DataBase.Instance);
        // The page is parented in a step of its own, before Fill gives its widgets their values.
        var page = game.Open(() => SamplePage().SetParent(UICanvas.Instance.DefaultStacker.Transform));
        game.Run(() => Fill(page, data)).Wait(2).Shot("Page");

        game.Tap(page.Find<CostButton>()!).Shot("CostQuestion");
        game.Back().Tap(page.Find<SkillView>()!).Shot("Skill");
        game.Tap(page.Find<GearTimer>()!).Tap(page.FindAll<ExpectationRewardView>().Last()).Shot("ExpectedReward");
        // The effect is pictured a quarter of a second after it is created, with three kinds of
        // reward in one burst.
        game.Tap(page.Find<GearTimer>()!)
            .Run(() =>
                RewardEffect.Create(
                    [new Diamond(100), new Gold(5), new Potion(Game.TimeWarpPotionCode, 3)],
                    Cover,
                    Vector2.Zero
                )
            )
            .Wait(0.25)
            .Shot("Reward");
    }

    [GalleryEntry]
    static void Popups(GameDriver game)
    {
        game.OpenInWorld(Account.Rich)
            .Run(() => NickNameInputPanel.Push(Cover, null, isHasNickName: true))
            .Type("12345")
            .Shot("NickName");
        game.Tap("closeButton").Run(() => ProfileListPanel.Create(Client.Game.User.ProfileIcon)).Shot("Profiles");
        // The same panel is shown through two overloads: first with a product that has a price and
        // is not sold out, then with a bare skin.
        var offer = new StoreProduct(new Skin("KhaladriaEmber"), SkinGrade.Legendary.GetPrice(), isSoldOut: false);
        game.Back().Run(() => SkinPopupPanel.Push(Cover, offer, "")).Shot("SkinOffer");
        game.Back().Run(() => SkinPopupPanel.Push(Cover, new Skin("KyleRoyal"))).Shot("Skin");
    }

    [GalleryEntry]
    static void Boxes(GameDriver game)
    {
        var product = game.OpenInWorld(Account.Rich)
            .Open(() => DataBase.Instance.MarketProductBases[MarketProductCode.weapon_equip_box]);
        // One opening gives two pictures. The first is taken at a fixed 0.6 seconds, the second
        // only once the translated closing label is seen, so that it does not depend on how long
        // the opening lasts.
        game.Run(() => EquipBoxOpenerPanel.Push(Cover, CustomItemCode.WeaponEquipBox, product, null))
            .Wait(0.6)
            .Shot("Shaking");
        game.WaitForText(Local.Format("닫기")).Shot("Open");

        var secret = game.Back()
            .Open(() => SecretBoxOpenerPanel.Push(Cover, CustomItemCode.SecretBox, fromBox: true, null))!;
        // Puts one SunStone into the view, so that the picture shows the same item whatever the
        // box held. The search includes inactive objects, because the view may not be showing yet.
        game.Wait(1)
            .Run(() => secret.Object.Find<ShinyItemView>(includeInactive: true)!.ReInitialize(new SunStone(1)))
            .Wait(1)
            .Shot("Secret");

        // Two boxes are added on the server's side, to match the count of 2 that the panel below
        // is given.
        game.Back().Call(hub => hub.AddCoreBox());
        game.Call(hub => hub.AddCoreBox());
        game.Run(() => CoreBoxConfirmPanel.Push(Cover, 2)).Wait(1.5).Shot("Core");
    }

    [GalleryEntry]
    static void Tutorials(GameDriver game)
    {
        game.OpenInWorld(Account.New with { HasTutorials = true }).Run(() => TutorialGroup.Record(TutorialCode.Begin));
        var layer = UICanvas.Instance.MainLayer;
        // The lesson needs a button to point at, so one is made here on the main layer. It has to
        // exist before the lesson is initialized, which receives it through a function.
        var button = game.Open(() =>
                Kit.MenuButton(Glyph.Autorenew, "환생").At(Anchor.Bottom, 0, Sizes.Bubble).SetParent(layer)
            )
            .Get<Button>()!;
        game.Run(() => Lessons.Rebirth(() => button).SetParent(layer).Get<TutorialController>()!.Reinitialize(null))
            .WaitForLesson();
        game.Shot("Speech");
        // Two taps in the middle of the screen lead from the speech to the step that asks for an
        // action.
        game.TapAt(Screen.Center).TapAt(Screen.Center).Shot("Action");

        // The drag hint is not started through a TutorialController as the lesson above is: its
        // component is switched on by hand.
        game.Tap("actionFingerButton")
            .Run(() => Lessons.DragEquip().SetParent(layer).Set<Component>(hint => hint.SetActive(true)))
            .Wait(0.5)
            .Shot("DragHint");
        game.Run(() =>
                Ui.View<TutorialSpinAnimationView>()
                    .SetParent(Cover)
                    .Get<TutorialSpinAnimationView>()!
                    .Reinitialize(true)
            )
            .Wait(5)
            .Shot("Film");
    }

    [GalleryEntry]
    static void Settings(GameDriver game)
    {
        game.OpenInHand().Run(() => SettingPanel.Push(UICanvas.Instance.DefaultStacker.Transform)).Shot("Game");
        game.Tap("languageButton").Shot("Language");
        // Choosing a language raises a question first. It is pictured and left with Back, without
        // a tap on its confirming button.
        game.Tap("Français").Shot("LanguageQuestion");
        game.Back().Tap("serviceCenterButton").Shot("ServiceCenter");
        game.Tap("accountDeleteButton").Tap("okButton").Shot("DeleteAccount");
        game.Back().Back().Tap(Local.Format("자동화")).Shot("Automation");
        game.Run(() =>
                ReviewPanel.Push(
                    Cover,
                    Local.Format("즐거운 시간을 보내고 계신가요?"),
                    Local.Format("네! 재미있어요!"),
                    null,
                    Local.Format("그냥 그래요"),
                    null
                )
            )
            .Shot("Review");
    }

    /// <summary>The pieces of the list screens: tabs, rows with their claim buttons, rewards, a track, countdowns.</summary>
    [GalleryEntry]
    static void Lists(GameDriver game)
    {
        game.OpenInHand(Account.Rich);
        var page = game.Open(() => ListPage().SetParent(UICanvas.Instance.DefaultStacker.Transform));
        game.Run(() => FillList(page)).Wait(1).Shot("Rows");
    }

    /// <summary>
    /// One row for each of the three claim states pictured. ListPage builds the rows in this order
    /// and FillList pairs the claim buttons with them again. The item is a type's name used as a
    /// sprite name, so renaming Diamond would also change the sprite that is looked up.
    /// </summary>
    static readonly (string Name, string Detail, string Hero, string Item, ClaimState State, Color Frame)[] Entries =
    [
        ("Aldric", "Moonwatch", "Kyle", nameof(Diamond), ClaimState.Claimed, Theme.Blue),
        ("Seren", "Lv.42", "Khaladria", nameof(HardcoreTicket), ClaimState.Claimable, Theme.Purple),
        ("Tobin", "Lv.17", "Lunella", nameof(Gold), ClaimState.Locked, Theme.Amber),
    ];

    /// <summary>
    /// Builds the page without values: the track, the countdowns and the claim buttons get theirs
    /// in FillList. A hero without a portrait gives a row with null in its place.
    /// </summary>
    static SceneObject ListPage() =>
        Kit.Page(
            "Lists",
            Kit.TabBar(("Quests", "퀘스트"), ("Guild", "길드"), ("Ranks", "랭킹")),
            Kit.ProgressTrack(),
            Ui.Row(Kit.Countdown(), Kit.Countdown()).Centered().Gap(Sizes.WideGap),
            Kit.List(
                Ui.Column(
                    Entries.Select(
                        (entry, i) =>
                            Kit.EntryRow(
                                $"{i + 1}",
                                Portraits.Contains(entry.Hero) ? Portraits.Square(entry.Hero) : null,
                                entry.Name,
                                entry.Detail,
                                Kit.RewardCell(Assets.GetSprite(PreloadAtlas.Item, entry.Item), "x3", entry.Frame)
                                    .Size(Sizes.SmallCell),
                                Kit.ClaimButton().Compact()
                            )
                    )
                )
            )
        );

    /// <summary>
    /// Expects a page from ListPage: fewer than two countdowns would fail at the index, and a
    /// missing toggle or track at the call on null.
    /// </summary>
    static void FillList(SceneObject page)
    {
        page.Find<Toggle>()!.IsOn = true;
        // At 0.55 the track has passed the marks at 0.2 and 0.5, but not those at 0.8 and 1, so
        // both kinds are in the picture.
        page.Find<ProgressTrack>()!.Reinitialize(0.55f, [(0.2f, "5"), (0.5f, "10"), (0.8f, "15"), (1, "20")]);
        var countdowns = page.FindAll<Countdown>();
        // The first countdown reads a constant 2:14:30, so it stands still. The second is given a
        // moment 3 days and 2 hours ahead, which is 74 hours, and works out what remains.
        countdowns[0].Reinitialize(() => new TimeSpan(2, 14, 30));
        countdowns[1].Reinitialize(Clock.UtcNow.AddDays(3).AddHours(2), Countdown.Remaining);
        // Zip stops at the shorter side, so a button without an entry would stay as it was built,
        // with no error.
        foreach (var (claim, entry) in page.FindAll<ClaimButton>().Zip(Entries))
            claim.Reinitialize(entry.State, Local.Format("수집하기"), Local.Format("완료"));
    }

    /// <summary>
    /// The three cost buttons match the three prices in Fill. There are two gear buttons because
    /// Fill switches on just the one it finds first, which shows both states side by side.
    /// </summary>
    static SceneObject SamplePage() =>
        Kit.Page(
            "Widgets",
            Kit.ButtonRow(Ui.Repeat(3, _ => Ui.View<CostButton>())),
            Ui.Row(
                Ui.View<SkillView>(),
                Ui.View<ProfileView>(),
                Ui.View<GuildProfileView>().Grow(),
                Ui.View<GearButton>(),
                Ui.View<GearButton>()
            ),
            GearTimer.Build(Kit.PrimaryButton("확인")),
            Ui.View<TimeWarpPotionView>(),
            Ui.View<ExpectationRewardListPanel>()
        );

    static void Fill(SceneObject page, DataBase data)
    {
        // One price for each cost button, in three different currencies; the gold is large enough
        // to show how a long amount fits. A fourth price would be dropped by Zip unless SamplePage
        // got a fourth button.
        ICurrencyItem[] prices = [new Diamond(300), AdsCoupon.Single, new Gold(1_250_000)];
        foreach (var (button, price) in page.FindAll<CostButton>().Zip(prices))
            button.Reinitialize(price, new MoonStone(2), Local.Format("구매하시겠습니까?"), null);

        // Takes the first skill whose CoolMax is above 5, and throws if the data has none.
        page.Find<SkillView>()!
            .UpdateUI(data.SkillBases.Values.First(skill => skill.CoolMax > 5).Code, castSpeed: 1.5f);
        page.Find<ProfileView>()!.ReInitialize(Client.Game.User);
        page.Find<GuildProfileView>()!
            .ReInitialize(new GuildProfile { GuildName = "Moonwatch", GuildRank = 12 }, isRank: true);
        page.Find<GearButton>()!.IsOn = true;
        page.Find<GearTimer>()!.Init(seconds: 10, appliesUnscaledTime: true, null);
        page.Find<TimeWarpPotionView>()!.ReInitialize(DungeonType.Arena);
        // Takes at most four pieces of each grade, lowest grade first: grades with 6, 2 and 9
        // pieces give 4 + 2 + 4 = 10 entries.
        page.Find<ExpectationRewardListPanel>()!
            .ReInitialize(
                data.EquipBases.Values.GroupBy(equip => equip.Grade)
                    .OrderBy(grade => grade.Key)
                    .SelectMany(grade => grade.Take(4))
            );
    }
}
