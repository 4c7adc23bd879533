/*
 * Gives the hero screen tests a client already in a run, with shortcuts to its game, its party and
 * the server's copy of a hero. xUnit builds a new instance for each test, so each has its own
 * driver and Dispose ends it. The static properties read the client's global state and therefore
 * need a live driver.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.HeroViews;

namespace Vantrel.Tests.Screens.Heroes;

/// <summary>A rich player in a run, before an empty canvas.</summary>
public abstract class HeroScreenTest : IDisposable
{
    protected GameDriver Driver { get; } = new GameDriver().OpenInWorld(Account.RichRun);

    protected static Game Game => Client.Game;

    protected static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    /// <summary>
    /// Built anew at each read, so Leader follows any change of the battle party.
    /// </summary>
    protected static List<HeroInfo> Party => [.. Game.GetBattleHeroInfos(DungeonType.Stage)];

    protected static HeroInfo Leader => Party[0];

    protected static CombatPreparer Preparer => Game.Dungeon.GetCurrentActivatedCombatPreparer();

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Also reads labels that are hidden, and throws if no part has the name. Shows differs: it
    /// wants an active part and answers false for a missing one.
    /// </summary>
    protected static string TextOf(Component view, string name) =>
        view.Object.Subtree().First(part => part.Name == name).Find<Label>(includeInactive: true)!.PlainText;

    protected static bool Shows(Component view, string name) =>
        view.Object.Subtree().Any(part => part.Name == name && part.IsActiveInTree);

    protected HeroPanel Open(HeroInfo hero, List<HeroInfo>? team = null)
    {
        var panel = Driver.Open(() => HeroPanel.Push(Stacker, hero, team, Preparer));
        Driver.Settle();
        return panel;
    }

    /// <summary>
    /// Needs the dungeon type as well as the code, because the same hero is kept separately for
    /// different dungeon types.
    /// </summary>
    protected HeroInfo Stored(HeroInfo hero) => Driver.ServerGame.GetHeroInfo(hero.DungeonType, hero.Hero.Code)!;

    /// <summary>
    /// Compares PayloadId before and after. Settling first lets a delayed report be counted, so
    /// both a missing and an extra request fail.
    /// </summary>
    protected void AssertRequests(int count, Action action)
    {
        var before = Game.PayloadId;
        action();
        Driver.Settle();
        Assert.Equal(before + count, Game.PayloadId);
    }
}
