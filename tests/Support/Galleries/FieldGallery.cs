/*
 * Pictures the battle field with staged fights, real rooms, loot and effects. Most entries open a
 * StagedBattle, describe the two sides with a Skirmish, pass it to Show and call Fight when the
 * sides should move. Rivals and Boss instead play a real room of an account through ShowRoom.
 * Moving scenes are pictured with settles: false after a fixed wait, so the waits and seeds decide
 * what a picture shows. Beams, Formation and Loot take no picture themselves and leave that to
 * GalleryEntry.Photograph.
 */
using Vantrel.Battle.Loot;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Content.Battles;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Styling;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The battle field: fights in every act, effects and loot.</summary>
static class FieldGallery
{
    /// <summary>
    /// Columns times rows is the page size in Effects: 3 × 4 gives 12 effects to a page.
    /// </summary>
    const int EffectColumns = 3;
    const int EffectRows = 4;

    /// <summary>
    /// The background also names the pictures of an act, so two acts with the same one would share
    /// their picture names. A null boss leaves the act with ordinary monsters only.
    /// </summary>
    static readonly (string Background, string[] Heroes, string[] Monsters, string? Boss)[] Acts =
    [
        ("Forest", ["Kyle", "Iris", "Lunella"], ["Goblin", "Goblin", "Slime", "Shroom", "GoblinArcher"], null),
        ("Desert", ["Groll", "Estelle", "Tanya", "Shine"], ["Mummy", "Bandit", "Cactling", "Vulture"], "Pharaoh"),
        (
            "Winter",
            ["Ashkern", "Zephyr", "Olivia", "Doom", "RinLin"],
            ["Yeti", "Snowman", "Penguin", "FrostWisp", "IceWolf"],
            null
        ),
        (
            "Dungeon",
            ["Misterious", "Scar", "Khaladria", "Crimora", "Sindar"],
            ["Skeleton", "Imp", "Cultist"],
            "Kargath"
        ),
    ];

    [GalleryEntry]
    static void Fights(GameDriver game)
    {
        var stage = StagedBattle.Open(game);
        foreach (var (background, heroes, monsters, boss) in Acts)
        {
            var skirmish = new Skirmish(seed: 3).Heroes(heroes, level: 12);
            // The returned value is dropped, so this relies on Monsters adding to the skirmish it
            // is called on. The boss joins first, with a rank of its own, and the ordinary
            // monsters follow below.
            if (boss is not null)
                skirmish.Monsters([boss], EntityRank.StageBoss);
            stage.Show(skirmish.Monsters(monsters, power: 2), background).Fight();
            game.Wait(2.6).Shot(background, settles: false);
            // Waits for a hero's second skill. The test on Spawner keeps a monster in the same
            // state from ending the wait early.
            game.TryWaitUntil(() =>
                stage
                    .Battle.GetEntities()
                    .Any(entity => entity is { Spawner: HeroSpawner, General.State: StateType.Skill2 })
            );
            game.Wait(0.7).Shot($"{background}Skill", settles: false);
        }
    }

    [GalleryEntry]
    static void Giants(GameDriver game)
    {
        var stage = StagedBattle.Open(game);
        string[][] lineUps =
        [
            ["Titan"],
            ["Panhela", "NajashTotem"],
            ["MountainElderDragon", "MountainElderLeftHand", "MountainElderRightHand"],
        ];
        foreach (var monsters in lineUps)
        {
            // The first monster names both the picture and the second argument of Show, where the
            // other entries give the background.
            stage
                .Show(new Skirmish(seed: 2).Heroes(Skirmish.FirstParty, level: 90).Monsters(monsters), monsters[0])
                .Fight();
            game.Wait(4.6).Shot(monsters[0], settles: false);
        }
    }

    /// <summary>Both sides crowded onto one spot of the floor, where bars and numbers meet.</summary>
    [GalleryEntry]
    static void Melee(GameDriver game)
    {
        var stage = StagedBattle.Open(game);
        var skirmish = new Skirmish(seed: 4)
            .Heroes(["Kyle", "Groll", "Scar", "Ashkern", "Olivia"], level: 30)
            .Monsters(["Goblin", "Skeleton", "Bandit", "Yeti", "Mummy"], power: 4);
        stage.Show(skirmish, "Forest").Fight();
        // The fight pushes them apart, so they are herded back before each picture.
        foreach (var (shot, after) in (ReadOnlySpan<(string, double)>)[("Early", 1.2), ("Late", 1.4)])
        {
            game.Wait(after);
            game.Run(() =>
            {
                // Places entities on six spots, two across and three deep: place 0 gets (8.6,
                // 9.0), place 5 gets (9.0, 9.6), and place 6 falls on the spot of place 0 again.
                // The overlap is wanted here.
                foreach (var (place, entity) in stage.Battle.GetEntities().Index())
                    entity.General.Position = new Vector(8.6 + place % 2 * 0.4, 9.0 + place % 3 * 0.3);
            });
            game.Wait(0.15).Shot(shot, settles: false);
        }
    }

    /// <summary>The busiest field of a late floor: five heroes against twenty monsters, in its busiest seconds.</summary>
    [GalleryEntry]
    static void Crowd(GameDriver game)
    {
        StagedBattle.Open(game).Show(StagedBattle.Crowd(seed: 7), "Dungeon").Fight();
        game.Wait(3).Shot("Busy", settles: false).Wait(1.5).Shot("Later", settles: false);
    }

    /// <summary>
    /// The with-expression changes a copy, so Account.RichRun itself keeps its room for the other
    /// entries.
    /// </summary>
    [GalleryEntry]
    static void Rivals(GameDriver game) => ShowRoom(game, Account.RichRun with { Room = RoomHiddenType.Honor });

    [GalleryEntry]
    static void Boss(GameDriver game) =>
        ShowRoom(game, Account.RichRun with { Room = RoomHiddenType.Boss, Floor = 12 });

    [GalleryEntry]
    static void Beams(GameDriver game)
    {
        StagedBattle.Open(game);
        var grades = Enum.GetValues<EquipGrade>().Where(grade => grade != EquipGrade.None).ToList();
        game.Run(() =>
        {
            var grid = Ui.Grid(3, new Vector2(440, 640))
                .Background(Theme.Panel)
                .SetParent(UICanvas.Instance.FullCoverPanel);
            // LootBeamUI.Create gets an icon that already has its place in the grid, so the grid
            // settles where a beam stands.
            foreach (var grade in grades)
                LootBeamUI.Create(
                    grade,
                    Ui.Stack(Ui.Icon(Sizes.ItemCell, EquipHelper.GetSprite(StagedBattle.MakeEquip(grade))))
                        .SetParent(grid)
                );
        });
        game.Wait(1);
    }

    [GalleryEntry]
    static void Formation(GameDriver game)
    {
        // The stage loads the game data that the skirmish reads, so it comes first.
        var stage = StagedBattle.Open(game);
        var skirmish = new Skirmish(seed: 1)
            .Heroes(Skirmish.FirstParty)
            .Monsters(["Goblin"], EntityRank.Elite)
            .Monsters(["Wolf", "Slime"]);
        stage.Show(skirmish);
        game.Run(() => stage.Renderer.FormationGrid.ActiveDeployMode(true)).Wait(3);
    }

    [GalleryEntry]
    static void Loot(GameDriver game)
    {
        // A skirmish without heroes or monsters gives an empty floor, on which only the drops are
        // seen.
        StagedBattle.Open(game).Show(new Skirmish(seed: 1), "Dungeon");
        var parent = game.Open(() => SceneObject.Create(nameof(Loot)));
        foreach (var (index, grade) in Enum.GetValues<EquipGrade>().Where(grade => grade != EquipGrade.None).Index())
        {
            var equip = StagedBattle.MakeEquip(grade, design: 7 * index);
            // Lays the drops out three to a row: index 4 lands at x = 3 + 1 * 5 = 8 and y = 6 + 1
            // * 6 = 12. The gold and the time stones lie at y = 3, clear of the first row at 6.
            Drop(EquipDrop.Create, new Vector2(3 + index % 3 * 5, 6 + index / 3 * 6), equip);
        }
        Drop(GoldDrop.Create, new Vector2(5, 3), new Gold(5));
        Drop(CurrencyDrop.Create, new Vector2(11, 3), new TimeStone(5));
        game.Wait(1.8);

        // Lets the three kinds of drop share one path, since their Create methods fit the same
        // delegate type. The callback is empty because nothing here has to follow a drop.
        void Drop(Func<Vector2, LootItem, SceneObject, Action, LootDrop> create, Vector2 position, IItem item) =>
            game.Host.Run(() => create(position, new LootItem(position.ToVector(), item), parent, () => { }));
    }

    [GalleryEntry]
    static void Effects(GameDriver game)
    {
        var stage = StagedBattle.Open(game);
        // Reads the effect names from the asset list, so a new effect in that folder is pictured
        // without a change here.
        var codes = Assets
            .Locations.Where(found => found.Folder == nameof(TemplatePath.Effect))
            .Select(found => found.Name)
            .ToList();
        // The last page may be shorter: 30 effects would make pages of 12, 12 and 6.
        foreach (var (page, shown) in codes.Chunk(EffectColumns * EffectRows).Index())
        {
            // One goblin stands for one effect, so that the Zip below pairs them without a
            // remainder. Fight is not called, which leaves the targets unengaged.
            stage.Show(new Skirmish(seed: 1).Monsters(shown.Select(_ => "Goblin")), "Dungeon");
            var targets = stage.Battle.GetEntities();
            // The integer division gives the row. Place 7 is column 1 of row 2, so it goes to x =
            // 2 + 6 = 8 and y = 14 - 14 = 0.
            foreach (var (place, target) in targets.Index())
                target.General.Position = new Vector(2.0 + place % EffectColumns * 6, 14.0 - place / EffectColumns * 7);
            game.Wait(1.5);
            foreach (var (target, code) in targets.Zip(shown))
                game.Host.Run(() =>
                    stage.Renderer.CreateEffect(target, null, code, new Fixed(2), willRemoveWithTarget: false)
                );
            // Two moments of the same effects are kept, "a" early and "b" a little later, because
            // one picture could miss a short effect or the end of a long one.
            game.Wait(0.15).Shot($"{page + 1}a", settles: false).Wait(0.25).Shot($"{page + 1}b", settles: false);
        }
    }

    static void ShowRoom(GameDriver game, Account account)
    {
        // C# evaluates the receiver before the arguments, so the room is being played by the time
        // WaitFor looks for the deploy view.
        game.PlayInWorld(account).Tap("closeButton", game.WaitFor<DeployDecisionView>());
        // The wait of 4.8 starts only once the battle is on, so a slow start does not shorten the
        // fight that is pictured.
        game.WaitUntil(() => RoomPlay.Battle.IsBattle(), "the fight").Wait(4.8).Shot(settles: false);
    }
}
