/*
 * Walks through the hero panel: browsing between heroes, the read-only form for a spawner, buying
 * and resetting grades, and wearing skins. Tests open the panel through Open, by pushing it for a
 * guild war team or by tapping a hero icon, and then read labels and visibility from it.
 * Driver.Run changes the client's objects directly, while purchases made by taps are checked in
 * the server's copy through Stored.
 */
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews;
using Vantrel.UI.HeroViews.Synergy;

namespace Vantrel.Tests.Screens.Heroes;

public sealed class HeroPanelTests : HeroScreenTest
{
    /// <summary>
    /// Looked up at each use, so it finds the panel now open even after an earlier one was closed
    /// within the same test.
    /// </summary>
    HeroPanel Panel => Driver.Find<HeroPanel>()!;

    [Fact]
    public void Browsing_wraps_keeps_the_tab_and_passes_over_guild_war_defenders()
    {
        Open(Leader, Party);
        // The leader is the first of the party, so one step left must wrap to the last. The
        // Details tab is chosen before the step and must still be there after it.
        Driver.Tap("Details").Tap("leftButton").Settle();
        AssertShown(Party[^1]);
        Assert.NotNull(Driver.Find<HeroAttributePanel>());
        // Accuracy is shown as a plain number, but move speed as a percentage, even at zero.
        Assert.DoesNotContain('%', ValueOf(nameof(Combat.Accuracy)));
        Assert.Equal("0%", ValueOf(nameof(Combat.MoveSpeed)));
        Driver.Tap("rightButton").Settle();
        AssertShown(Leader);
        Driver.Tap("closeButton", Panel).WaitUntilGone<HeroPanel>();

        List<HeroInfo> team = [.. Game.GetHeroInfos(DungeonType.GuildWarDefense).Take(3)];
        // With the middle hero in a battle deck, one step right from team[0] lands on team[2].
        // Once the three are in that deck there is nobody to step to, so the left button stays on
        // team[2].
        Driver.Run(() => team[1].SetDeckState(DeckState.Battle1));
        Driver.Run(() => HeroPanel.PushFromGuildWarEnter(Stacker, team[0], team, Preparer)).Tap("rightButton").Settle();
        AssertShown(team[2]);
        Driver.Run(() => team.ForEach(member => member.SetDeckState(DeckState.Battle1))).Tap("leftButton").Settle();
        AssertShown(team[2]);

        void AssertShown(HeroInfo hero) => Assert.Equal(Local.Localize(hero.HeroBase.Name), TextOf(Panel, "heroName"));

        // Each row's object is named after its Combat property; Single fails if the row is missing
        // or doubled.
        string ValueOf(string type) =>
            TextOf(Panel.Object.FindAll<HeroAttributeRow>().Single(row => row.Object.Name == type), "valueText");
    }

    [Fact]
    public void A_spawner_of_an_own_hero_opens_read_only()
    {
        // The spawner is made from the player's own leader, so the missing controls come from the
        // way the panel was opened and not from whose hero it is.
        var spawner = SpawnerFactory.CreateHeroSpawner(Leader, Game);
        Driver.Tap(Driver.Open(() => HeroIconView.Create(spawner, Preparer, Stacker))).Settle();
        string[] controls = ["leftButton", "skinSettingButton", "autoEquipButton", "autoStatGearButton", "plusImage"];
        Assert.DoesNotContain(controls, name => Shows(Panel, name));
        AssertRequests(0, () => Driver.HoldAt(Driver.Locate("StrengthButton")!.ScreenBox.Center, 0.5));

        var player = Driver.Find<HeroPreview>()!.Figure!.Player;
        // Taps on the figure play the two skills in turn. The motion is read straight after each
        // tap, without settling, because it ends by itself and falls back to idle.
        foreach (var motion in new[] { "skill1", "skill2" })
        {
            Driver.Tap(nameof(Figure));
            Assert.Equal(motion, player.Current!.Motion.Name);
        }
        Driver.WaitUntil(() => player.Current!.Motion.Name == "idle");

        Driver.Tap(Driver.Find<SynergyView>()!).WaitFor<SynergyDetailView>();
        Driver.Tap("traitInfoButton").WaitUntilGone<SynergyDetailView>().WaitForText("Harmful traits");
        Driver.Back().Tap("energyInfoButton").WaitForText("Absorbs 70%");
        Driver.Back().Tap("Enhance").Settle();
        Assert.DoesNotContain(["gradeUpButton", "resetButton", "levelUpButton"], name => Shows(Panel, name));
    }

    [Fact]
    public void Grades_are_bought_and_their_points_spent_and_reset()
    {
        Open(Leader);
        Driver.Tap("Enhance").WaitForText("Rebirth earns");
        // Rebirth is open on this floor, so the hint does not send the player to the end of Act 1.
        Assert.True(Game.IsOpen(Feature.Rebirth));
        Assert.False(Driver.Sees("Rebirth opens after Act 1"));
        Assert.False(Driver.Locate("resetButton")!.Get<Button>()!.Interactable);
        // The leader is below grade 6 here, so points cannot be spent yet. One grade bought below
        // brings the hero to 6, and the next tap then puts Attack Growth at 2 of 25.
        Driver.Tap("levelUpButton").WaitForText("Needs grade 6");
        Assert.False(Driver.Locate("levelUpButton")!.Get<Button>()!.Interactable);

        Driver.Tap("gradeUpButton").Settle().Tap("levelUpButton").WaitForText("Attack Growth 2/25");
        Assert.Equal("6", TextOf(Panel, "heroGradeView"));
        Assert.Equal((6, 2), (Stored(Leader).Hero.Grade, Stored(Leader).Hero.GradeSkills[HeroGradeSkillCode.Attack]));

        // Cancelling the question sends nothing; confirming it empties the grade skills on the
        // server too.
        AssertRequests(0, () => Driver.Tap("resetButton").Tap("Cancel"));
        Driver.Tap("resetButton").Tap("okButton").WaitForText("Attack Growth 0/25");
        Assert.Empty(Stored(Leader).Hero.GradeSkills);

        // Raises the hero by just the grades still missing, in the client alone. At the maximum
        // there is no further grade to buy, so the price disappears.
        Driver.Run(() => Leader.Hero.GradeUp(Hero.GradeMax - Leader.Hero.Grade)).Tap("Anatomy").WaitForText("MAX");
        Assert.False(Shows(Panel, "gradeUpButtonPriceText"));
    }

    [Fact]
    public void An_owned_skin_is_worn_and_a_locked_one_only_shown()
    {
        var skins = DataBase.Instance.SkinBases.Values;
        // Starts from a skin the player lacks and looks for its hero, who need not be the leader.
        var locked = skins.First(skin => !Game.SkinCodes.Contains(skin.Code));
        var hero = Game.GetHeroInfo(DungeonType.Stage, locked.HeroCode)!;
        Open(hero);
        AssertRequests(0, () => Driver.Tap("skinSettingButton").Tap(locked.Code).WaitFor<SkinPopupPanel>());
        // The server grants the skin, and the open selection must drop its lock. The same tap that
        // showed a popup before now wears the skin and closes the selection.
        Driver.Back().Call(hub => hub.AddItemTest(new Skin(locked.Code)));
        Driver.Settle();
        Assert.False(Shows(Driver.Locate(locked.Code)!.Get<HeroSkinItemView>()!, "lockSceneObject"));

        Driver.Tap(locked.Code).WaitUntilGone<HeroSkinSelectionPanel>();
        Assert.Equal(locked.Code, Stored(hero).Hero.Skin);
        // The figure knows a skin by its short code, while the stored hero keeps the full one.
        Assert.Equal(locked.GetShortCode(), Driver.Find<HeroPreview>()!.Figure!.Skin.Name);
    }
}
