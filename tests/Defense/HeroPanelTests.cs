/*
 * Drives the game's client to check the hero list, the hero panel and the purchase of a myth hero.
 * OpenList brings a given account to the hero tab; from there the tests tap cells and buttons by
 * name and read what the panels show. Expected values come from the same data tables the client
 * uses, and the purchase is also checked on the server's side through `ServerGame`. The last test
 * enters a stage instead, where the same panel shows a live stack.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Lobby.Heroes;
using Vantrel.DefenseMode.Matches;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Tests.Support.Galleries;
using Client = Vantrel.Connection.Client;

namespace Vantrel.Tests.Defense;

/// <summary>The lobby's hero tab, a hero's panel, and buying a myth hero, against the real server.</summary>
public sealed class HeroPanelTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    HeroListPanel OpenList(Account account)
    {
        return DefensePanelHost.OpenTab<HeroListPanel>(game, account, DefensePanelHost.HeroTab);
    }

    /// <summary>
    /// Builds a new list on each use, but with the same hero objects in it, so IndexOf finds a
    /// hero's place in the data.
    /// </summary>
    static List<DefenseHeroBase> Data => [.. DataBase.Instance.DefenseHeroBases.Values];

    [Fact]
    public void EachTabListsItsHeroesByGradeAndFillsOutTheLastRow()
    {
        var list = OpenList(Account.New);
        foreach (var tab in new[] { HeroListPanel.HeroTab, HeroListPanel.MythTab })
        {
            game.Tap(tab == HeroListPanel.MythTab ? "buttonMyth" : "buttonHero").Wait(0.5);
            var shown = list.Shown.ToList();
            // Grade 5 belongs to the myth tab and all other grades to the hero tab.
            var expected = Data.Where(hero => (hero.Grade == 5) == (tab == HeroListPanel.MythTab)).ToList();
            Assert.Equal(expected.Count, shown.Count);
            // The blanks run from 1 to 4: ten heroes leave 2 blanks, while eight, which fill their
            // rows exactly, are followed by a whole row of 4.
            Assert.Equal(4 - expected.Count % 4, list.BlanksShown);
            // By grade, and in the data's order within a grade.
            Assert.Equal(
                expected.OrderBy(hero => hero.Grade).ThenBy(hero => Data.IndexOf(hero)).Select(hero => hero.Code),
                shown.Select(cell => cell.Hero!.Code)
            );
            // Grades count from one and frames from zero.
            Assert.All(shown, cell => Assert.Equal(cell.Hero!.Grade - 1, cell.FrameShown));
            Assert.Equal(tab, list.MoverIndex);
            Assert.Equal(tab == HeroListPanel.MythTab ? "Myth" : "Heroes", list.MoverCaption);
        }
        var owned = Client.Game.Defense.MythHeroes;
        // The loop ended on the myth tab, so the list now shows myth heroes, which are locked
        // unless the account owns them.
        Assert.All(list.Shown, cell => Assert.Equal(!owned.Contains(cell.Hero!.Code), cell.IsLocked));
        // Makes sure that the check above has met at least one locked hero.
        Assert.Contains(list.Shown, cell => cell.IsLocked);
    }

    /// <summary>
    /// With neither progress the bonus is 0, while a single artifact level already adds 1 to a
    /// damage of 14.
    /// </summary>
    [Theory]
    [InlineData(10, 50, 100, 3)]
    [InlineData(0, 0, 100, 0)]
    [InlineData(1, 0, 520, 2)]
    [InlineData(0, 1, 14, 1)]
    public void ProgressInTheDungeonAddsToTheDamage(int grade, int artifactLevels, int damage, int bonus) =>
        Assert.Equal(bonus, DefenseHeroPanel.DamageBonus(grade, artifactLevels, damage));

    /// <summary>
    /// Both heroes have the same code and skin, so the grade alone decides whether the skin joins
    /// the name.
    /// </summary>
    [Fact]
    public void APortraitIsNamedByTheCodeAtGradeOneAndWithTheSkinAbove()
    {
        Assert.Equal(
            "Kyle",
            HeroListView.PortraitName(
                new DefenseHeroBase
                {
                    Code = "Kyle",
                    Skin = "Winter",
                    Grade = 1,
                }
            )
        );
        Assert.Equal(
            "KyleWinter",
            HeroListView.PortraitName(
                new DefenseHeroBase
                {
                    Code = "Kyle",
                    Skin = "Winter",
                    Grade = 2,
                }
            )
        );
    }

    [Fact]
    public void AnOrdinaryHeroShowsItsNumbersAndSkillsAndNoPurchase()
    {
        var list = OpenList(Account.Rich);
        var cell = list.Shown.First(cell => cell.Hero!.Grade > 1);
        var hero = cell.Hero!;
        game.Tap(cell);
        var panel = game.WaitFor<DefenseHeroPanel>();
        Assert.False(panel.IsBuyShown);
        // The invariant culture keeps the decimal point the same on every machine.
        Assert.Equal(hero.Range.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.RangeShown);
        Assert.Equal($"{hero.Damage} + <color=#78d1ff>{panel.DamageAdd}</color>", panel.DamageShown);
        // The bonus is worked out again from the signed-in account, so the test holds whatever
        // progress that account has.
        Assert.Equal(DefenseHeroPanel.DamageBonus(Client.Game, hero), panel.DamageAdd);
        // One skill takes the first holder alone.
        Assert.Same(panel.Skill1Holder, panel.Skill1View!.Object.Parent);
        Assert.Null(panel.Skill2View);

        game.Tap("helpButton", panel);
        Assert.True(panel.IsHelpShown);
        // A tap at a point away from the help closes it, while the panel stays open.
        game.TapAt(new Vector2(100, 100));
        Assert.False(panel.IsHelpShown);
    }

    [Fact]
    public void AMythHeroIsBoughtOnceForDiamondsAndLosesItsLock()
    {
        var list = OpenList(Account.Rich);
        game.Tap("buttonMyth").Wait(0.5);
        var cell = list.Shown.First(cell => cell.IsLocked);
        var code = cell.Hero!.Code;
        // Read from the server before the purchase, so that the price can be checked against what
        // the server really took.
        var diamonds = game.ServerGame.GetCurrencyCount<Vantrel.Model.Item.Currency.Diamond>();
        game.Tap(cell);
        var panel = game.WaitFor<DefenseHeroPanel>();
        Assert.True(panel.IsBuyShown);
        Assert.True(panel.CanBuy);
        // With two skills the second stands first.
        var skills = DataBase.Instance.DefenseSkillBases.Values.Where(skill => skill.Hero == code).ToList();
        // The checks below need a hero with exactly two skills, so data that breaks this fails
        // here with a clear count.
        Assert.Equal(2, skills.Count);
        Assert.Same(skills[1], panel.Skill2View!.Skill);
        Assert.Same(panel.Skill1Holder, panel.Skill2View.Object.Parent);
        Assert.Same(skills[0], panel.Skill1View!.Skill);

        game.Tap("buyButtonOn", panel);
        var confirm = game.WaitFor<DefenseHeroConfirmPopup>();
        var ok = game.Locate("okButton", confirm);
        // The popup has to be gone before the server's state is read, as that is the sign that the
        // purchase has gone through.
        game.Tap(ok).WaitUntilGone<DefenseHeroConfirmPopup>();

        Assert.Contains(code, game.ServerGame.Defense.MythHeroes);
        Assert.Equal(
            diamonds - DefenseHeroPanel.MythPrice,
            game.ServerGame.GetCurrencyCount<Vantrel.Model.Item.Currency.Diamond>()
        );
        // The cell in the list loses its lock at once, while the panel's head cell first plays its
        // unlocking and is therefore checked after it.
        Assert.False(cell.IsLocked);
        Assert.False(panel.IsBuyShown);
        Assert.True(panel.HeadCell.IsAnimating);
        game.WaitUntil(() => !panel.HeadCell.IsAnimating, "the unlocking", 3);
        Assert.False(panel.HeadCell.IsLocked);
    }

    [Fact]
    public void WithoutTheDiamondsTheBuyButtonIsGrey()
    {
        var list = OpenList(Account.New);
        game.Tap("buttonMyth").Wait(0.5);
        game.Tap(list.Shown.First(cell => cell.IsLocked));
        var panel = game.WaitFor<DefenseHeroPanel>();
        Assert.True(panel.IsBuyShown);
        Assert.False(panel.CanBuy);
        // The wait gives a confirmation popup the time to appear, so that finding none means
        // something.
        game.Tap("buyButtonOff", panel).Wait(0.3);
        Assert.Null(game.Find<DefenseHeroConfirmPopup>());
    }

    [Fact]
    public void OverASlotThePanelShowsTheLiveHeroOfTheStack()
    {
        game.SignIn(Account.Rich);
        var match = game.EnterStage(1);
        game.WaitForBattle();
        game.Tap(game.Locate("buttonSummon"));
        // Summoning fills a slot the test does not choose, so the first one holding a hero is
        // looked up.
        var slot = match.Map.HeroSlots.First(slot => slot.Count > 0);
        game.TapAt(Vantrel.Engine.Camera.WorldToScreen(slot.Position));
        var panel = game.WaitFor<DefenseHeroToolView>(2).HeroPanel;
        game.Wait(0.6);
        var hero = match.Map.GetHeroEntity(slot.Index)!;
        // DamageAdd is the bonus for one hero, and the stack's bonus is that times its count.
        // CalculationDamage already includes it, so it is taken off before the two parts are
        // shown. With a total of 120, a bonus of 5 and two heroes, the text would read 110 + 10.
        var bonus = panel.DamageAdd * hero.Count;
        Assert.Equal(slot.Code, panel.Hero!.Code);
        Assert.Equal(
            $"{hero.Info.Status.CalculationDamage(hero.Count) - bonus} + <color=#78d1ff>{bonus}</color>",
            panel.DamageShown
        );
        Assert.False(panel.IsBuyShown);
    }
}
