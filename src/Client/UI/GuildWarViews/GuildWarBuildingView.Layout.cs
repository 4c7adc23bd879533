/*
 * Builds one building of the guild war from layers: the state pictures with their shield and burst
 * effects, a tap area, the defender's marker, the attack and enter buttons, the name plate and a
 * quest dot. Later children lie on top, so their order decides what is seen and what gets the tap.
 * Pictures, effects and some controls start hidden and are handed to the view's fields to be
 * switched on. State, Overlay and Burst make the repeated pieces.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.UI.Common;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarBuildingView
{
    public const float Width = 420;
    /// <summary>
    /// Leaves 130 below the picture of 340, where the name plate stands at the bottom edge.
    /// </summary>
    public const float Height = 470;
    const float PictureSize = 340;
    const float MarkerSize = 96;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarBuildingView view)
    {
        // One picture for each defence count from 0 to MaxDefenseCount, hence the + 1. The view's
        // array keeps the same order, so its index is the index given to State.
        var states = Ui.Repeat(GuildWarBuilding.MaxDefenseCount + 1, State);
        view.guildWarBuildingParticleViews = [.. states.Select(state => state.Get<GuildWarBuildingParticleView>()!)];
        var picture = Ui.Stack([
                .. states,
                Overlay(Theme.Gold, Glyph.ShieldCrown).Into(out view.invincibilityCanvasGroup),
                Overlay(Theme.Sky, Glyph.ShieldHalfFull).Into(out view.shieldCanvasGroup),
                Overlay(Theme.Purple, Glyph.Shield).Into(out view.armorOnCanvasGroup),
                Burst(Theme.Purple, 24).Into(out view.armorOffCanvasGroup),
                Burst(Theme.Amber, 32).Into(out view.explosionObject),
            ])
            .Size(PictureSize)
            .At(Anchor.Top);
        // Over the picture and under the markers, so that they keep their own taps.
        var pictureTap = Ui.Area()
            .Size(PictureSize)
            .At(Anchor.Top)
            .Touchable()
            .AsButton()
            .Hidden()
            .Into(out view.pictureButton);
        // The two medals have the same size and share one place, so the button does not move when
        // the Switcher changes them.
        var offenseOn = Kit.Medal(Glyph.SwordCross, Theme.Bad, Sizes.Touch);
        var offenseOff = Kit.Medal(Glyph.SwordCross, Theme.Grey, Sizes.Touch);
        var attack = Ui.Stack(offenseOn, offenseOff)
            .Size(Sizes.Touch)
            .With(view.enterOffenseSwitcher = new Switcher(offenseOn, offenseOff))
            .Pressable()
            .At(Anchor.TopRight)
            .Hidden()
            .Into(out view.enterOffenseButton);
        // The medal goes into two fields, once as the button to tap and once as the object to show
        // or hide. The portrait has the same size and lies over it.
        var markers = Ui.Stack(
                Kit.Medal(Glyph.AccountPlus, Theme.Button, MarkerSize)
                    .Pressable()
                    .Into(out view.enterDefenseButton)
                    .Into(out view.emptyMarker),
                Ui.View<ProfileView>().Size(MarkerSize).Into(out view.profileView),
                Kit.Spinner(Sizes.SmallIcon).At(Anchor.BottomRight).Into(out view.progressMarker)
            )
            .Size(MarkerSize)
            .At(Anchor.TopLeft);
        var plate = Ui.Row(
                Kit.Heading().OneLine().Into(out view.titleText),
                Kit.Small().OneLine().Into(out view.defenseCountText)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap, Sizes.TightGap)
            .Background(Skins.Capsule(Theme.Card))
            .At(Anchor.Bottom)
            .Into(out view.namePlate);
        // Raised from the corner by one button height, which keeps it off the bottom edge where
        // the plate stands.
        var enter = Kit.IconButton(Glyph.DoorOpen)
            .Compact()
            .At(Anchor.BottomRight, 0, Sizes.Button)
            .Into(out view.uiEnterButton);
        // Finds the icon by its sprite. Single throws unless exactly one image matches, so the
        // glyph here and the one given to the button must change together.
        view.functionIcon = enter.FindAll<Image>().Single(image => image.Sprite == Glyphs.Get(Glyph.DoorOpen));
        return Ui.Stack(picture, pictureTap, markers, attack, enter, plate, Kit.Dot().Hidden().Into(out view.questIcon))
            .Size(Width, Height);
    }

    static SceneObject State(int index)
    {
        var image = Ui.Image().Fill();
        // The dust thins as the index grows: rate 3 at index 0, 1 at index 2 and 0 at index 3. An
        // index above 3 would make the rate negative.
        var dust = ParticleEmitter.Twinkle(Theme.Parchment.WithAlpha(0.6f), new Vector2(3, 1), rate: 3 - index);
        // Picture and dust hang in one group, because the particle view fades and hides them
        // through that group alone.
        var group = Ui.Stack(image, dust.ToObject().At(Anchor.Bottom, 0, Sizes.WideGap)).Fill().Hidden();
        return group.With(new GuildWarBuildingParticleView(group, [dust], image.Get<Image>()!));
    }

    /// <summary>
    /// Lays a glow over the whole picture and an icon just inside its top right corner, as the
    /// negative offsets point inward. It is untouchable, so it takes no taps from what lies
    /// beneath.
    /// </summary>
    static SceneObject Overlay(Color color, Glyph glyph) =>
        Ui.Stack(
                Kit.Glow(color.WithAlpha(0.55f), PictureSize),
                Kit.Icon(glyph, Sizes.Icon).Colored(color).At(Anchor.TopRight, -Sizes.Gap, -Sizes.Gap)
            )
            .Fill()
            .Untouchable()
            .Hidden();

    /// <summary>
    /// The count sets how many particles burst out: 24 for the armour, 32 for the explosion.
    /// </summary>
    static SceneObject Burst(Color color, int count) =>
        ParticleEmitter.StarBurst(color, count).ToObject().At(Anchor.Center).Hidden();
}
