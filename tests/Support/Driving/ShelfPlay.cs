using Vantrel.Connection;
using Vantrel.Content;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.MainViews;

namespace Vantrel.Tests.Support.Driving;

/// <summary>Finds what stands on the shelf, and carries it about.</summary>
public static class ShelfPlay
{
    const int CarryFrames = 10;

    /// <summary>A point of the field, where a dropped item does nothing.</summary>
    public static Vector2 Nowhere { get; } = new(720, 1900);

    /// <summary>The trash or the whole party, whichever the dragged item brings up.</summary>
    public static Vector2 DropStrip { get; } = new(720, 800);

    public static IReadOnlyDictionary<Point, IItemView> Icons => SceneTree.Find<ItemMountingView>()!.ItemViews;

    public static HeroBattleCardView Card(int slot) => SceneTree.FindAll<HeroBattleCardView>().ElementAt(slot);

    /// <summary>The screen point of a hero card.</summary>
    public static Vector2 CardPoint(int slot) => Card(slot).Object.ScreenBox.Center;

    /// <summary>The screen point of an item's icon.</summary>
    public static Vector2 PointOf(IItem item) =>
        Icons.Values.Single(icon => icon.BaseItem == item).SceneObject.ScreenBox.Center;

    public static T First<T>(Func<T, bool>? matches = null) =>
        Icons.Values.Select(icon => icon.BaseItem).OfType<T>().First(matches ?? (_ => true));

    /// <summary>Drags an item to a point and keeps hold of it.</summary>
    public static GameDriver Carry(this GameDriver game, IItem item, Vector2 to)
    {
        var from = PointOf(item);
        game.Host.Input.PointerDown(from);
        for (var frame = 1f; frame <= CarryFrames; frame++)
            game.Step().Host.Input.PointerMove(Vector2.Lerp(from, to, frame / CarryFrames));
        return game.Step();
    }

    public static GameDriver PutBack(this GameDriver game)
    {
        game.Host.Input.PointerMove(Nowhere);
        game.Step().Host.Input.PointerUp(Nowhere);
        return game.Step();
    }

    public static GameDriver Drop(this GameDriver game, IItem item, Vector2 to) =>
        game.Drag(PointOf(item), to).Wait(0.1);

    /// <summary>Waits for the deployment, and stops its countdown.</summary>
    public static GameDriver HoldDeployment(this GameDriver game)
    {
        game.WaitFor<DeployDecisionView>();
        return game.Run(Client.PauseBattle).Wait(0.5);
    }

    /// <summary>For a stored document: the card of a hero that is waiting in the deck.</summary>
    public static void AddHeroCard(Game game)
    {
        var waiting = game.GetHeroInfos(DungeonType.Stage).First(info => info.DeckState == DeckState.Pile);
        game.AddStorableItem(new HeroCard(waiting.Hero.Code, null), ItemState.Bag);
    }

    /// <summary>For a stored document: forgets that the locked menus were visited, so that their conditions apply.</summary>
    public static void LockMenus(Game game)
    {
        TutorialCode[] menus =
        [
            TutorialCode.RebirthButton,
            TutorialCode.JournalButton,
            TutorialCode.QuestButton,
            TutorialCode.MarketButton,
            TutorialCode.Guild,
            TutorialCode.Artifact,
        ];
        foreach (var menu in menus)
            game.Statistics.Tutorials.Remove(menu);
    }

    /// <summary>For a stored document: armour that any hero can wear.</summary>
    public static void AddArmor(Game game, int count = 1)
    {
        var pieces = Enumerable
            .Range(0, int.MaxValue)
            .SelectMany(_ =>
                Rewards.GearOfFloor(DifficultyInfo.Normal, 1, EquipGrade.Common).UnpackSaleItem(game.DefaultCaster)
            )
            .OfType<Equip>()
            .Where(equip => equip.EquipBase.Part == EquipPart.BodyArmor);
        foreach (var piece in pieces.Take(count))
            game.AddStorableItem(piece, ItemState.Bag);
    }
}
