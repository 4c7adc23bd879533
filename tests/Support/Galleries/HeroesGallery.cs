/*
 * Opens the hero panel in its different forms and takes pictures of its tabs, popups and small
 * widgets. Panel is one long walk: each popup is closed again before the next, then the panel is
 * reopened for a tower hero and for a hero outside the party, and the widgets come last. Outfit
 * runs on the account before the world opens and gives the first hero the gear, stats and traits
 * that the pictures show. InDungeon comes to a hero from the battle instead and takes no picture
 * of its own.
 */
using Vantrel.Connection;
using Vantrel.Content;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.HeroViews;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The hero panel with its tabs, and the popups that it opens.</summary>
static class HeroesGallery
{
    static Game Game => Client.Game;

    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    /// <summary>
    /// Builds a new list at each read, so the order is that of the current game and changes to a
    /// returned list do not stay.
    /// </summary>
    static List<HeroInfo> Party => [.. Game.GetBattleHeroInfos(DungeonType.Stage)];

    static CombatPreparer Preparer => Game.Dungeon.GetCurrentActivatedCombatPreparer();

    [GalleryEntry]
    static void Panel(GameDriver game)
    {
        game.OpenInWorld(Account.RichRun with { Edit = Outfit })
            .Run(() => HeroPanel.Push(Stacker, Party[0], Party, Preparer));
        game.Settle().Shot("Status");
        game.Tap(game.Find<SynergyView>()!).Settle().Shot("Synergy");
        Popup(game, "statusInfoButton", "StatHelp");
        Popup(game, "skinSettingButton", "Skins");
        Popup(game, "autoEquipButton", "BestGear");
        Popup(game, "autoEquipSettingButton", "AutoEquip");
        Popup(game, "autoStatSettingButton", "AutoStat");
        Mounting(game, game.Find<EquipPartView>()!, "MountEquip");
        Mounting(game, game.Find<CorePartView>()!, "MountCore");
        game.Run(() => game.Find<HeroPanel>()!.SelectTab<HeroGradeSkillPanel>()).Wait(6).Shot("Grade");
        game.Run(() => game.Find<HeroPanel>()!.SelectTab<HeroAttributePanel>()).Settle().Shot("Details");

        // The same game keeps heroes per dungeon type, so this one is looked up under the tower.
        // The lookup can give null, and the entry relies on Iris being there.
        var towerHero = Game.GetHeroInfo(DungeonType.ChaosOfTower, "Iris")!;
        game.Back().Run(() => HeroPanel.Push(Stacker, towerHero, Preparer)).Settle().Shot("Tower");
        // Made here instead of taken from the game's heroes, so the panel has a hero who is not
        // the player's to show as read-only.
        var stranger = new HeroSpawner(
            new Hero("Khaladria", 12, 40),
            null,
            null,
            General.TeamType.Red,
            default,
            default
        );
        game.Back().Run(() => HeroPanel.Push(Stacker, stranger, Preparer)).Settle().Shot("ReadOnly");
        game.Back().Run(ShowWidgets).Settle().Shot("Widgets");
    }

    [GalleryEntry]
    static void InDungeon(GameDriver game)
    {
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Normal)).Wait(1);
        // Cards without a hero are passed over. First throws if no card has one, so the room must
        // have a party on its cards.
        game.Tap(SceneTree.FindAll<HeroBattleCardView>().First(card => card.HeroInfo is not null));
        // The figure is found by the name of its type, and nameof lets a rename of the type carry
        // through.
        game.Settle().Tap(nameof(Figure)).Wait(0.4);
    }

    /// <summary>
    /// Leaves the panel as it found it: Back closes the popup, so the next button can be tapped.
    /// </summary>
    static void Popup(GameDriver game, string button, string picture) => game.Tap(button).Settle().Shot(picture).Back();

    static void Mounting(GameDriver game, HeroPartView part, string picture)
    {
        game.Tap(part).Settle();
        // Serves gear and cores alike by trying the one kind of offer and then the other. The cast
        // gives both sides of ?? a common type. With no offer found, the picture is taken as the
        // view stands.
        if ((game.Find<TargetEquipView>() ?? (Component?)game.Find<TargetCoreView>()) is { } offer)
            game.Tap(offer).Settle();
        game.Shot(picture).Back();
    }

    static void ShowWidgets()
    {
        // The rows are handed out through Into, so they can be filled after the page has been put
        // on the stacker.
        Kit.Page(
                "Widgets",
                Ui.Row().Into(out SceneObject icons),
                Ui.Flow().Into(out SceneObject synergies),
                Ui.View<HeroPresetValueBar>().Into(out HeroPresetValueBar bar)
            )
            .SetParent(Stacker);
        Party.ForEach(hero => HeroIconView.Create(hero, Preparer, icons));
        // Six counts of one synergy, each shown by four kinds of view, which makes 24 views in the
        // flow.
        foreach (var info in Enumerable.Range(1, 6).Select(members => new SynergyInfo("Human", members)))
        {
            Add<SynergyInfoCountView>().UpdateUI(info);
            Add<SynergyInfoNameView>().UpdateUI(info);
            Add<SynergyInfoView>().UpdateUI(info);
            Add<SynergyView>().UpdateUI(info);
        }
        // The bar gets its range first and its value second; 25 lies between the ends 10 and 50.
        bar.ReInitialize(Local.Format("단계"), 10, 50, null);
        bar.UpdateAdjustValue(25);

        T Add<T>()
            where T : Component => Ui.View<T>().SetParent(synergies).Get<T>()!;
    }

    static void Outfit(Game game)
    {
        var info = game.GetBattleHeroInfos(DungeonType.Stage).First();
        var hero = info.Hero;
        // Sixty pieces of gear and twenty cores. The gear's second number rises by one every two
        // pieces, from 5 to 34, while the grade goes round in steps of five, so each of the five
        // grades comes twelve times. Repeat evaluates its argument once, so the same core gift is
        // unpacked twenty times.
        IItem[] gifts =
        [
            .. Enumerable
                .Range(0, 60)
                .Select(index => Rewards.GearOfFloor(1, 5 + index / 2, EquipGrade.Common + index % 5)),
            .. Enumerable.Repeat(Rewards.Cores(EquipGrade.Rare), 20),
        ];
        foreach (var item in gifts.SelectMany(gift => ItemHelper.UnpackSaleItem(gift, game.DefaultCaster)))
            game.TryAddItem(item, ItemState.Stash);
        // Everything is identified before the best gear and a core are chosen from it below.
        foreach (var entry in game.GetItemInfos())
            entry.Identify();

        foreach (var stat in Enum.GetValues<StatType>())
            hero.StatUp(stat, 4, game);
        info.ReplaceEquipsInPreset(
            game.GetMountableTopPointEquips(info, game.Dungeon.GetCurrentActivatedRoom()),
            game,
            true
        );
        // FirstOrDefault gives null when no core suits the hero, and that null is passed on.
        info.ReplaceCore(
            game.GetItemInfos().Select(entry => entry.Item).OfType<Core>().FirstOrDefault(hero.IsValidCoreType),
            game
        );
        foreach (var code in DataBase.Instance.TraitBases.Keys.Take(2))
            hero.AddTrait(new Trait(code));
        foreach (var code in DataBase.Instance.PotionBases.Keys.Take(2))
            hero.AddPotion(new Potion(code, 1), 2);
        game.LevelUpHeroGradeSkill(DungeonType.Stage, hero.Code, HeroGradeSkillCode.Attack, recursiveCall: true);
        game.UpdateAutoStat(DungeonType.Stage, hero.Code, new Stat4(150, 40, 10, 100), isOn: true, recursiveCall: true);
    }
}
