/*
 * Drives the entity debug panel over a running battle and checks both the entities on the field
 * and the record that the panel edits. Each test starts with Open, which returns the driver, the
 * debug canvas and the panel, and then disposes the driver through a using of its own. Buttons are
 * tapped by name through the driver, while direct calls on the panel or the canvas go through
 * game.Run. A room restart brings a new RoomDriver, so tests that restart remember the old one and
 * wait until another takes its place.
 */
using Vantrel.Battle;
using Vantrel.DebugView;
using Vantrel.Engine.UI;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Screens.Debug;

/// <summary>The entity debug panel over a running room: making, killing and removing entities, and their specials.</summary>
public sealed class EntityPanelTests
{
    /// <summary>
    /// Returns only once a combatant stands in the battle, because callers pick fighters from it
    /// straight away. The canvas is found before the panel, as the toggle that shows the panel is
    /// tapped from there. The caller owns the driver and has to dispose it.
    /// </summary>
    static (GameDriver Game, DebugPanelController Canvas, EntityDebugPanel Panel) Open()
    {
        var game = new GameDriver().Play(Account.RichRun);
        game.Tap("settingButton").Tap("debugActiveButton");
        var canvas = game.WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle개체");
        var panel = game.WaitFor<EntityDebugPanel>();
        game.WaitUntil(() => RoomPlay.Battle.GetEntities().Any(entity => entity.IsCombatant), "the fighters");
        game.Run(() => RoomPlay.Battle.ActiveTestMode());
        return (game, canvas, panel);
    }

    /// <summary>
    /// The text must match a listed option exactly: IndexOf gives -1 for one that is missing, and
    /// that number would be assigned as the value.
    /// </summary>
    static void Choose(GameDriver game, string dropdown, string option) =>
        game.Run(() =>
        {
            var box = game.Locate(dropdown).Get<Dropdown>()!;
            box.Value = box.Options.ToList().IndexOf(option);
        });

    /// <summary>
    /// Looked up again at each use, yet it gives the same code as long as the loaded data is
    /// unchanged. First throws if the data holds no monster with a positive MapSize.
    /// </summary>
    static string Monster =>
        DataBase.Instance.EntityBases.Values.OfType<MonsterBase>().First(monster => monster.MapSize > 0).Code;

    [Fact]
    public void MadeEntitiesStandOnTheTileAndGoIntoTheRecordBySide()
    {
        var (game, canvas, panel) = Open();
        using var driver = game;
        // Starting from a skin that names a hero ensures that the hero chosen below has a look to
        // offer besides the normal one.
        var skin = DataBase.Instance.SkinBases.Values.First(skin => skin.HeroCode != "");

        game.Tap("entityButton");
        game.Tap(canvas.EntitySelectionPanel.Buttons.First(button => button.Code == skin.HeroCode).Object);
        Assert.Equal(skin.HeroCode, panel.EntityCode);
        var skins = game.Locate("entitySkinDropDown").Get<Dropdown>()!;
        Assert.True(skins.Object.IsActive);
        Assert.Equal(SkinBase.NormalCode, skins.Options[0]);
        Assert.Contains(skin.CodeSuffix, skins.Options);

        // The point is the middle of a tile. The record is expected to hold (3, 4) for it, with
        // both fractions dropped.
        game.Run(() => canvas.SelectTile(new(3.5f, 4.5f)));
        Choose(game, "teamTypeDropDown", nameof(General.TeamType.Blue));
        var before = RoomPlay.Battle.GetEntities().Count;
        game.Tap("createButton");
        Assert.Equal(before + 1, RoomPlay.Battle.GetEntities().Count);
        // Read from the end of the list, so this relies on a new entity being appended.
        var made = RoomPlay.Battle.GetEntities()[^1];
        Assert.Equal((skin.HeroCode, General.TeamType.Blue), (made.EntityBase.Code, made.General.Team));
        // A blue entity goes into testEntityData. Single holds only if this one tap is all that
        // the list has seen.
        var entry = Assert.Single(panel.Record.testEntityData!);
        Assert.Equal((new Vector(3, 4), 0.0), (entry.Position, (double)entry.GetEntityComponent("Dodge").Number));

        // A monster hides the looks; on the red side and on the white side alike it is a target.
        game.Run(() => panel.ChooseEntity(Monster));
        Assert.False(skins.Object.IsActive);
        foreach (var side in new[] { General.TeamType.Red, General.TeamType.White })
        {
            Choose(game, "teamTypeDropDown", side.ToString());
            game.Tap("createButton");
        }
        // Two taps, one per side, make two targets, and the list of tested entities still has just
        // the blue hero from before.
        Assert.Equal([Monster, Monster], panel.Record.targetEntityData!.Select(target => target.code));
        Assert.Single(panel.Record.testEntityData!);
    }

    [Fact]
    public void KillingTheChosenTwiceRemovingThemAndRestartingTheRoomBreakNothing()
    {
        var (game, canvas, panel) = Open();
        using var driver = game;
        // ToList fixes the three now. A lazy query would run again at each use and could pick
        // other entities once these are dead.
        var fighters = RoomPlay.Battle.GetEntities().Where(entity => entity.IsCombatant).Take(3).ToList();
        game.Run(() => fighters.ForEach(canvas.SelectEntity));
        game.Tap("killEntityButton");
        Assert.All(fighters, entity => Assert.Equal(General.StateType.Dead, entity.General.State));
        // A kill also clears the selection, which is why the same fighters are selected again
        // before the next tap.
        Assert.Empty(canvas.SelectDebugEntityUIs);

        // An entity that is dead already is killed again, and then taken off the field, without a fault.
        game.Run(() => fighters.ForEach(canvas.SelectEntity));
        game.Tap("killEntityButton").Wait(0.5);
        game.Run(() => canvas.SelectEntity(fighters[0]));
        game.Tap("removeSelectedButton").Wait(0.5);
        Assert.DoesNotContain(fighters[0], RoomPlay.Battle.GetEntities());
        // This fighter has left the battle already, so the selection holds an entity that the
        // field no longer lists. Removing and cancelling must both cope with that.
        game.Run(() => canvas.SelectEntity(fighters[0]));
        game.Tap("removeSelectedButton").Tap("cancelSelectedButton");

        // Restarting keeps every fighter that is left, each on its own side, in a test battle.
        var kept = RoomPlay
            .Battle.GetEntities()
            .Where(entity => entity.Spawner is not Vantrel.Model.Battle.Spawners.ProjectileSpawner)
            .Select(entity => (entity.EntityBase.Code, entity.General.Team == General.TeamType.Blue))
            .Order()
            .ToList();
        var old = SceneTree.Find<RoomDriver>();
        // A new driver is not enough, as the entities are read soon after: the wait also asks for
        // its renderer to have a controller.
        game.Tap("reinitializeRoomButton")
            .WaitUntil(
                () =>
                    SceneTree.Find<RoomDriver>() is { } now && now != old && now.BattleRenderer?.Controller is not null,
                "the test room"
            );
        game.Wait(0.5);
        var again = RoomPlay
            .Battle.GetEntities()
            .Where(entity => entity.Spawner is not Vantrel.Model.Battle.Spawners.ProjectileSpawner)
            .Select(entity => (entity.EntityBase.Code, entity.General.Team == General.TeamType.Blue))
            .Order()
            .ToList();
        Assert.Equal(kept, again);
        // The room was refilled with the kept fighters, but they were not entered as tested
        // entities in the record.
        Assert.Empty(panel.Record.testEntityData!);

        game.Tap("allRemoveButton");
        Assert.Empty(RoomPlay.Battle.GetEntities());
    }

    [Fact]
    public void TraitsAreAddedUpToFiveOnceEachAndAMonsterTakesABossSkill()
    {
        var (game, canvas, panel) = Open();
        using var driver = game;
        var special = canvas.EntitySpecialPanel;
        game.Run(() => panel.ChooseEntity(Monster));
        game.Tap("specialsButton");
        Assert.True(special.Object.IsActive);
        var traits = DataBase.Instance.TraitBases.Keys.Take(6).ToList();
        // Seven calls are made. The first five codes are kept, the sixth is over the limit, and
        // the seventh repeats the first while the entry is full.
        game.Run(() =>
        {
            foreach (var code in traits.Append(traits[0]))
                special.AddTrait(code);
        });
        Assert.Equal(traits.Take(5), panel.EditedEntry!.traitCodes!);
        Assert.Equal(traits.Take(5), special.DebugTraitViewViews.Select(view => view.Code));

        // The button's name ends in the trait's code. Taking away the third of five must leave the
        // other four in their order, in the views and in the record alike.
        game.Tap("removeTrait" + traits[2]);
        Assert.Equal(
            traits.Take(5).Where(code => code != traits[2]),
            special.DebugTraitViewViews.Select(view => view.Code)
        );
        Assert.Equal(traits.Take(5).Where(code => code != traits[2]), panel.EditedEntry.traitCodes!);

        var boss = DataBase.Instance.SkillBases.Values.First(skill => skill.Type == SkillType.BossSkill2);
        // A cool time far below the skill's, so that only the choice can bring it there.
        var coolMax = panel.EditedEntry.GetEntityComponent("SkillCoolMax");
        (coolMax.Number, coolMax.Max) = (Fixed.Zero, 1);
        Choose(game, "skillDropdown", boss.Name);
        game.Tap("skillButton");
        // The dropdown knows a skill by its name only, so the expected one is the first skill of
        // that name, which need not be the boss skill found above.
        var chosen = DataBase.Instance.SkillBases.Values.First(skill => skill.Name == boss.Name);
        Assert.Equal(chosen.Code, panel.EditedEntry.skillCode);
        // Max was set to 1 above, so a skill with a cool time of 1 would pass the next check even
        // if Max had not been touched.
        Assert.True(chosen.CoolMax > 1);
        // Number takes the full cool time and Max its whole part: a CoolMax of 7.5 would give 7.5
        // and 7.
        Assert.Equal(
            ((double)chosen.CoolMax, (int)(double)chosen.CoolMax, chosen.Code),
            ((double)coolMax.Number, coolMax.Max, special.SkillView.Code)
        );

        // A hero keeps its own second skill: the chooser's button changes nothing.
        var hero = DataBase.Instance.EntityBases.Values.OfType<HeroBase>().First();
        game.Tap("specialCloseButton").Run(() => panel.ChooseEntity(hero.Code));
        game.Tap("specialsButton");
        Assert.Equal(hero.Skill2Code, special.SkillView.Code);
        game.Tap("skillButton");
        Assert.Equal("", panel.EditedEntry.skillCode);
    }

    [Fact]
    public void ActionsDuringARoomChangeBreakNeitherTheToolsNorTheServerCalls()
    {
        var (game, canvas, panel) = Open();
        using var driver = game;
        game.Run(() => panel.ChooseEntity(Monster));
        var fighters = RoomPlay.Battle.GetEntities().Where(entity => entity.IsCombatant).Take(2).ToList();
        game.Run(() => fighters.ForEach(canvas.SelectEntity));
        var old = SceneTree.Find<RoomDriver>();
        game.Tap("reinitializeRoomButton");
        // These calls follow the tap directly, before the wait for the new driver, so that they
        // fall into the room change. The tile has a negative coordinate on purpose.
        game.Run(() =>
        {
            panel.KillEntity();
            panel.CreateEditedEntity();
            panel.AddNodeBoard("TesterCommon");
            panel.AllRemoveEntity();
            panel.ReInitializeRoom();
            canvas.SelectTile(new(-3, 40));
        });
        game.WaitUntil(() => SceneTree.Find<RoomDriver>() is { } now && now != old, "the new room").Settle();

        // The first tap hides the entity panel that Open showed, and the second brings up the
        // stage panel with the level slider.
        game.Tap("DebugToggle개체").Tap("DebugToggle스테이지");
        game.Run(() => game.Locate("heroLevelSlider").Get<Slider>()!.Value = 9);
        game.Tap("heroLevelButton").Settle();
        // Read from the server's game rather than the client's, so it passes only if the level
        // change arrived there.
        Assert.All(game.ServerGame.GetHeroInfos(DungeonType.Stage), info => Assert.Equal(9, info.Hero.Level));
    }
}
