/*
 * Shows the torment scroll's image, level and score on Hell, and opens the scroll's details on a
 * tap. Activation subscribes to room changes and to the score: a score change redraws, while a
 * room that starts with a battle fades the pill out for a duel and in otherwise.
 */
using Vantrel.Battle;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.RoomViews;

namespace Vantrel.UI.MainViews;

/// <summary>The torment scroll of a run on Hell, with the score gathered so far.</summary>
public sealed partial class DungeonTormentScrollView : HudView
{
    SceneObject emptyView = null!;
    SceneObject tormentScrollView = null!;
    Image tormentScrollImage = null!;
    Label levelText = null!;
    Label scoreText = null!;
    Button button = null!;
    HudFade fade = null!;

    bool IsTormented => Game.Difficult == DifficultyInfo.Hell;

    public void ChangeRoom(RoomDriver? roomDriver)
    {
        // A room without a battle controller leaves the fade as it was.
        if (roomDriver?.BattleRenderer?.Controller is not { } battle)
            return;
        if (RoomLooks.Of(battle.Room.ActivatedType).IsDuel)
            fade.FadeOut();
        else
            fade.FadeIn();
        // Set for either kind of battle; if the pill is already shown at the end, FadeIn returns
        // at once.
        fade.ReturnAfter(battle);
    }

    protected override void OnCreateView() =>
        button.Clicked.SetListener(() =>
            ItemDetailViewFactory.CreateOnFullCoverPanel(Game.Dungeon.TormentScroll, Object, ItemViewStyle.None)
        );

    protected override void OnInitializeView() => Object.SetActive(IsTormented);

    protected override void OnActiveView(bool active)
    {
        // Off Hell the flag is false even on activation, so FollowRooms only unsubscribes.
        HudListeners.FollowRooms(active && IsTormented, ChangeRoom);
        Game.Dungeon.SetPropertyListener(this, active && IsTormented, UpdateView, nameof(Dungeon.TormentScore));
    }

    protected override void OnUpdateView()
    {
        var scroll = Game.Dungeon.TormentScroll;
        // Level 0 disables the button and shows the empty glyph; from level 1 on the scroll takes
        // its place.
        button.Interactable = scroll.Level >= 1;
        emptyView.SetActive(!button.Interactable);
        tormentScrollView.SetActive(button.Interactable);
        tormentScrollImage.Sprite = scroll.GetSprite();
        levelText.Text = scroll.Level.ToString();
        scoreText.Text = Game.Dungeon.TormentScore.ToString();
    }
}
