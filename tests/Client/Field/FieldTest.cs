/*
 * Gives field tests a game driver and a staged battle on it, with helpers that show a duel, change
 * a fighter's state and list the views in the scene.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Tests.Content.Battles;
using Vantrel.Tests.Support;
using Vantrel.Tests.Support.Driving;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Screens.Field;

/// <summary>A test on the battle field, without a server.</summary>
public abstract class FieldTest : IDisposable
{
    /// <summary>
    /// The Game initializer runs before this body, so the driver exists when the battle is opened
    /// on it.
    /// </summary>
    protected FieldTest() => Stage = StagedBattle.Open(Game);

    protected GameDriver Game { get; } = new();

    protected StagedBattle Stage { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<T> Shown<T>()
        where T : class => [.. SceneTree.FindAll<T>()];

    /// <summary>Kyle against a goblin, once the goblin's arrival has played out.</summary>
    protected (Entity Hero, Entity Monster) ShowDuel(EntityRank rank = EntityRank.Normal)
    {
        Stage.Show(new Skirmish(seed: 1).Heroes(["Kyle"]).Monsters(["Goblin"], rank));
        Game.Wait(3.1);
        return (Stage.EntityOf("Kyle"), Stage.EntityOf("Goblin"));
    }

    /// <summary>
    /// Set inside a driver run, so the game can react before the test looks.
    /// </summary>
    protected void SetState(Entity entity, StateType state) => Game.Run(() => entity.General.State = state);
}
