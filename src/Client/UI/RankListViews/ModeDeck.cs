using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.HeroViews;

namespace Vantrel.UI.RankListViews;

/// <summary>The heroes of a ranked mode's deck, and cards of them on an entry page.</summary>
public static class ModeDeck
{
    /// <summary>
    /// In the static data's order: each hero's record of the mode, or else a copy of the story hero standing out of
    /// the deck; heroes the player does not own are left out. The copies are not added to the document.
    /// </summary>
    public static List<HeroInfo> Heroes(Game game, DungeonType dungeonType)
    {
        var heroes = new List<HeroInfo>();
        foreach (var hero in DataBase.GetEntityBases<HeroBase>())
        {
            if (game.TryGetHeroInfo(dungeonType, hero.Code, out var own))
                heroes.Add(own);
            else if (game.TryGetHeroInfo(DungeonType.Stage, hero.Code, out var story))
            {
                var copy = story.CloneToExtraDungeon(dungeonType);
                copy.SetDeckState(DeckState.Out);
                heroes.Add(copy);
            }
        }
        return heroes;
    }

    public static bool HasDeck(Game game, DungeonType dungeonType) =>
        game.GetHeroInfos(dungeonType).Any(hero => hero.DeckState.IsInDeck());

    /// <summary>One card per hero; a registered hero opens the hero screen, one out of the deck says why not.</summary>
    public static List<HeroDeckCardView> Cards(SceneObject content, List<HeroInfo> heroes, CombatPreparer preparer)
    {
        Assets.ReleaseChildren(content);
        var registered = heroes.Where(hero => hero.DeckState != DeckState.Out).ToList();
        return
        [
            .. heroes.Select(hero =>
            {
                var card = HeroDeckCardView.CreateView(hero, false, content);
                card.SetTouchedListener(() =>
                {
                    if (hero.DeckState == DeckState.Out)
                        UICanvas.Instance.ToastBox.EnqueueMessage(
                            Local.Format("카르가스를 처치한 기록이 없는 영웅 입니다.")
                        );
                    else
                        HeroPanel.Push(UICanvas.Instance.DefaultStacker.Transform, hero, registered, preparer);
                });
                return card;
            }),
        ];
    }
}
