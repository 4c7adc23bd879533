/*
 * Tests single widgets and popups against a running game: price buttons, timers, potion switches,
 * renaming, reward icons, box opening, skins and detail bubbles. Each test first opens the game in
 * the state it needs, since the canvas that Show and Cover use has to exist before anything is
 * placed. Widgets are built directly in the canvas instead of being reached through menus, then
 * tapped through the driver. Results are read from the widget, from Client.Game and, where it
 * matters, from the server's copy of the account.
 */
using Vantrel.Connection;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.EntitySkill;
using Vantrel.UI.Common.EquipBox;
using Vantrel.UI.Common.ExpectationRewardPanel;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Common.SecretBox;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Widgets;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Only constructed here and not opened yet; every test chooses its own account and place to
    /// start.
    /// </summary>
    readonly GameDriver game = new();

    static SceneObject Cover => UICanvas.Instance.FullCoverPanel;

    public void Dispose() => game.Dispose();

    [Fact]
    public void APriceButtonAsksPlaysAnAdOrStaysOffAsItsCurrencyDemands()
    {
        game.OpenInWorld(Account.NewRun);
        var bought = 0;
        var price = Show<CostButton>();
        var button = price.Object.Get<Button>()!;
        // Gives the same button a new price, so that the bought count runs on through all the
        // currencies.
        GameDriver Offer(ICurrencyItem cost) =>
            game.Run(() => price.Reinitialize(cost, new MoonStone(1), "Buy?", "Watch?", () => bought++));

        // Gold buys at the first tap. Diamonds ask first, and Cancel must leave the count at 1.
        Offer(new Gold(1)).Tap(price);
        Offer(new Diamond(1)).Tap(price).Tap("Cancel");
        Assert.Equal(1, bought);
        game.Tap(price).Tap("okButton");
        Assert.Equal(2, bought);

        Offer(AdsCoupon.Single).Tap("Watch ad").Tap("OK").WaitUntil(() => bought == 3, "the reward of the ad");

        // The new account cannot pay either of these prices, so the button is off.
        Offer(new GuildHonor(1));
        Assert.False(button.Interactable);
        Offer(new SunStone(5));
        Assert.False(button.Interactable);
        // Exactly the five stones asked for arrive, and the button must notice without a new
        // Reinitialize. DisableInteraction then has to win although the price can be paid.
        game.Call(hub => hub.AddItemTest(new SunStone(5)));
        game.WaitUntil(() => button.Interactable, seconds: 0.1).Run(() => price.DisableInteraction("Gone")).Wait(1);
        Assert.True(game.Sees("Gone") && !button.Interactable);
    }

    [Fact]
    public void TheTimerPausesAtATapAndEndsOnce()
    {
        game.OpenCanvas();
        var ends = 0;
        var timer = game.Open(() => GearTimer.Build(Kit.PrimaryButton("Go")).SetParent(Cover)).Find<GearTimer>()!;
        // On unscaled time the paused battle does not stop the timer. About 1 of 4 seconds passes
        // before the tap halts it, hence a progress near 0.25; the upper limit leaves room for the
        // time the taps take.
        game.Run(() => timer.Init(4, appliesUnscaledTime: true, () => ends++))
            .Run(Client.PauseBattle)
            .Wait(1)
            .Tap(timer)
            .Wait(5);
        Assert.InRange(timer.GetProgress(), 0.25f, 0.45f);

        // The second tap resumes the timer, and three more seconds complete the four. Pressing Go
        // after that must not report a second end.
        game.Tap(timer).Wait(3).Tap("Go");
        Assert.Equal(1, ends);

        // This timer follows the game's scale, and the battle is still paused, so two seconds
        // leave it at 0. The first Go ends it by hand and the second is ignored.
        game.Run(() => timer.Init(1, appliesUnscaledTime: false, () => ends++)).Wait(2);
        Assert.Equal(0, timer.GetProgress());
        game.Tap("Go").Tap("Go");
        Assert.Equal(2, ends);
    }

    [Fact]
    public void ThePotionSwitchIsRememberedForEachModeAndNeedsFivePotions()
    {
        game.OpenInWorld();
        var view = Show<TimeWarpPotionView>();
        game.Run(() => view.ReInitialize(DungeonType.Arena))
            .Tap("toggle")
            .Run(() => view.ReInitialize(DungeonType.WorldBoss));
        Assert.False(view.IsOn);
        game.Run(() => view.ReInitialize(DungeonType.Arena));
        Assert.True(view.IsOn);

        // Taking 26 potions leaves 4, one short of the five needed. The switch turns off, and the
        // remembered choice for the arena is cleared with it.
        game.Call(hub => hub.AddItemTest(new Potion(Game.TimeWarpPotionCode, -26)));
        game.WaitForText("4").Settle();
        Assert.False(view.IsOn || DungeonType.Arena.IsPreviousUsedPotion());
    }

    [Fact]
    public void ARenameExplainsEachFaultAndSurvivesARefusal()
    {
        game.OpenInWorld(Account.Rich);
        var (oldName, newName, isDone) = (Client.Game.User.NickName, "N" + Client.Game.User.NickName, false);
        var field = game.Open(() => NickNameInputPanel.Push(Cover, () => isDone = true, isHasNickName: true))
            .Object.Find<InputField>()!;
        // Clears the field before typing, so each attempt stands alone.
        GameDriver Enter(string text) => game.Run(() => field.Text = "").Type(text);

        foreach (
            var (text, message) in new[]
            {
                ("ab", "too short"),
                ("가나다라마바사", "too long"),
                ("a b!", "Symbols"),
                ("12345", "all digits"),
            }
        )
            Assert.False(Enter(text).WaitForText(message).Locate("confirmButton").Get<Button>()!.Interactable);

        // A refused Enter leaves the keyboard with the field, so that the player can type on.
        Enter("ab").Press(InputKey.Enter).Type("c");
        Assert.Equal("abc", field.Text);

        // The player's own current name counts as taken. That refusal comes only after confirming,
        // while the faults above already disable the button.
        Enter(oldName).Tap("confirmButton").Tap("okButton").WaitForText("already taken");
        // The Enter key leads to the same question as the button; cancelling it must neither
        // finish the rename nor lose the typed text.
        Enter(newName).Press(InputKey.Enter).Tap("cancelButton");
        Assert.Equal((false, newName), (isDone, field.Text));
        game.Tap("confirmButton").Tap("okButton").WaitUntil(() => isDone);
        Assert.Equal(newName, game.ServerGame.User.NickName);
    }

    [Fact]
    public void RewardIconsAreLimitedAndLeaveNothingBehind()
    {
        game.OpenInHand(Account.Rich);
        var overlay = UICanvas.Instance.OverlayPanel;
        var equip = Client.Game.GetItemInfos().Select(info => info.Item).OfType<Equip>().First();
        IItem[] items =
        [
            new Diamond(100),
            new Potion(Game.TimeWarpPotionCode, 3),
            equip,
            new Gold(0),
            new HeroCard("Kyle", null),
        ];

        game.Run(() => RewardEffect.Create(items, overlay, Vector2.Zero))
            .Run(() => RewardEffect.CreateSingle(new Gold(50), overlay, Vector2.One));
        // Fifteen icons are expected for all the items together, including the empty gold amount
        // and the single gold reward; a stack of 100 does not give 100 icons.
        Assert.Equal(15, overlay.FindAll<ItemAnimation>().Count());
        game.Wait(3.2);
        Assert.Empty(overlay.Children);
    }

    [Fact]
    public void BoxesAreBoughtAndOpenedUntilTheMoneyRunsOut()
    {
        game.OpenInWorld(
            Account.NewRun with
            {
                Edit = stored => stored.TryAddItem(new CustomItem(CustomItemCode.WeaponEquipBox, 1), ItemState.Bag),
            }
        );
        var product = DataBase.Instance.MarketProductBases[MarketProductCode.weapon_equip_box];
        // Sets the balance to the price of exactly two boxes, whatever the account holds: at a
        // price of 300 and a balance of 1000 the change is 600 - 1000 = -400.
        game.Call(hub =>
            hub.AddItemTest(new Diamond(2 * product.CostItem!.Count - Client.Game.GetCurrencyCount<Diamond>()))
        );
        var isClosed = false;

        var panel = game.Open(() =>
            EquipBoxOpenerPanel.Push(Cover, CustomItemCode.WeaponEquipBox, product, () => isClosed = true)
        );
        // With automatic purchase on, the back key must not close the panel while boxes are still
        // being opened.
        game.Tap("autoPurchaseToggle").Back();
        Assert.False(isClosed);
        game.WaitForText("Close", seconds: 30);

        // Three items are on view for the last box. One owned and two bought boxes give 3 x 3 = 9
        // pieces of equipment and use up the diamonds.
        Assert.Equal(3, panel.Object.FindAll<ShinyEquipView>().Count());
        Assert.Equal(
            (0, 9),
            (Client.Game.GetCurrencyCount<Diamond>(), game.ServerGame.GetItemInfos().Count(info => info.Item is Equip))
        );
        game.Tap("Close");
        Assert.True(isClosed);
        // With no box left and no product to buy one, there is nothing to open and Push returns
        // null.
        Assert.Null(SecretBoxOpenerPanel.Push(Cover, CustomItemCode.WeaponEquipBox, fromBox: true, null));
    }

    [Fact]
    public void ASkinIsBoughtOnceAndItsPortraitCanThenBeChosen()
    {
        game.OpenInWorld(Account.Rich);
        // Needs an account that still lacks at least one skin on sale, because First throws when
        // nothing matches.
        var (key, offer) = Client.Game.SkinStoreProducts.First(entry =>
            entry.Value.SaleItem is Skin skin && !Client.Game.SkinCodes.Contains(skin.Code)
        );
        var icon = ((Skin)offer.SaleItem).SkinBase.GetFullCode();

        var popup = game.Open(() => SkinPopupPanel.Push(Cover, offer, key));
        var hero = popup.Object.Find<FigureGraphic>()!.Figure!.Player;
        game.Tap("animationButton").Tap("animationButton");
        Assert.Equal("skill2", hero.Current!.Motion.Name);
        game.Tap("costButton").Tap("okButton").WaitForText(Local.Format("구매 완료"));
        Assert.Equal("victory", hero.Current!.Motion.Name);

        var chooser = game.Back().Open(() => ProfileListPanel.Create(Client.Game.User.ProfileIcon));
        // The portrait must appear exactly once, or Single throws. The tap near the screen corner
        // falls outside the list and closes it.
        game.Tap(chooser.Object.FindAll<ProfileSimpleView>().Single(cell => cell.ProfileIcon == icon))
            .TapAt(Vector2.One)
            .WaitUntilGone<ProfileListPanel>();
        Assert.Equal(icon, game.ServerGame.User.ProfileIcon);
    }

    [Fact]
    public void DetailBubblesShowTheirRecordAndCloseAtAPressOutside()
    {
        game.OpenInHand();
        var skill = DataBase.Instance.SkillBases.Values.First(record => record.CoolMax == new Fixed(10));
        var icon = Show<SkillView>();
        // The shown cooldown is the base value divided by the cast speed: 10 / 1.5 = 6.67, shown
        // as 6.7.
        game.Run(() => icon.UpdateUI(skill.Code, castSpeed: 1.5f)).Tap(icon).WaitForText("Cooldown: 6.7s");
        // A tap on the bubble itself keeps it open; only the press outside closes it. An unknown
        // skill code then hides the icon.
        game.Tap(game.WaitFor<SkillDetailView>()).WaitFor<SkillDetailView>();
        game.TapAt(Vector2.One).WaitUntilGone<SkillDetailView>().Run(() => icon.UpdateUI("Unknown", 1));
        Assert.False(icon.Object.IsActive);

        var equip = DataBase.Instance.EquipBases.Values.First(record =>
            record is { DropBegin: > 20, Grade: EquipGrade.Legendary }
        );
        var reducer = new EquipFixedAttributeBase { EquipCode = equip.Code, AttributeCode = "RequirementReduction" };
        // Has to run before AttributeBase is read below, and the record has to be in the database
        // before the detail view is created.
        reducer.Initialize();
        DataBase.Instance.EquipFixedAttributeBases.Add(nameof(reducer), reducer);
        // The required floor is lowered by the largest possible reduction and cut to a whole
        // number: 50 with a reduction of 0.25 gives 37.5, so 37.
        var floor = (int)(equip.DropBegin * (1 - (double)reducer.AttributeBase!.GetNormalFullRange(equip).Max));
        // Makes sure the reduction really changes the number; otherwise the text check would also
        // pass for a view that ignores it.
        Assert.InRange(floor, 1, equip.DropBegin - 1);
        game.Run(() => ExpectationRewardDetailView.Create(Cover, equip));
        Assert.Contains($"{Local.Format("요구 층")}: {floor}", game.Texts);
    }

    /// <summary>
    /// Needs an open canvas. Returns the component and not its object, so that tests can call the
    /// widget's own methods.
    /// </summary>
    T Show<T>()
        where T : Component =>
        game.Open(() => Ui.View<T>().At(Anchor.Center).SetParent(UICanvas.Instance.MainLayer)).Get<T>()!;
}
