using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.Festivals;

partial class FestivalCakePanel
{
    const float BarWidth = 120;
    const float BarHeight = 1500;
    const string Lock = "Lock";
    const string End = "End";
    const string Pumpkin = "Pumpkin";
    const float PumpkinSize = 1.25f * Sizes.HugeIcon;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalCakePanel view) =>
        Ui.Stack(
            Kit.Content(
                FestivalKit.Heading(out view.heading),
                Kit.Caption().Into(out view.descriptionText),
                Ui.Row(
                        Bar(view),
                        Ui.Column(
                                // The pumpkin that the points carve stands over the stages that pay for it.
                                Ui.Stack(
                                        RoomKit.Rays(Theme.PaleGold, 2 * Sizes.HugeIcon),
                                        Ui.Icon(PumpkinSize, Assets.GetSprite(PreloadAtlas.Item, Pumpkin))
                                            .Animate(Clip.Bob(Sizes.Gap, 2))
                                    )
                                    .Grow(),
                                Ui.Column(Enumerable.Range(0, 5).Reverse().Select(block => Block(view, block)))
                                    .Gap(Sizes.Gap)
                            )
                            .Gap(Sizes.Gap)
                            .Grow()
                    )
                    .Gap(Sizes.WideGap)
                    .Grow()
            ),
            ParticleEmitter
                .StarBurst(Theme.PaleGold, 24, 3)
                .ToObject()
                .At(Anchor.Center)
                .Hidden()
                .Into(out view.smallConfetti),
            ParticleEmitter.StarBurst(Theme.Gold, 48, 5).ToObject().At(Anchor.Center).Hidden().Into(out view.confetti),
            ParticleEmitter
                .Twinkle(Theme.Sky, new Vector2(8, 4))
                .ToObject()
                .At(Anchor.Top)
                .Hidden()
                .Into(out view.dropRainbow)
        );

    /// <summary>The cake's bar, which burns upwards, with the points riding on it.</summary>
    static SceneObject Bar(FestivalCakePanel view) =>
        Ui.Stack(
                Ui.Image(Skins.BarFill)
                    .Colored(Theme.Amber)
                    .Fill()
                    .Set<Image>(bar => bar.FillDirection = FillDirection.Up)
                    .Into(out view.burnedBar),
                Ui.Stack(Kit.Pill(Kit.Small().Into(out view.pointText))).At(Anchor.Bottom).Into(out view.pointTextView)
            )
            .Size(BarWidth, BarHeight)
            .Background(Skins.Well);

    /// <summary>The rewards of one stage, or of the special reward, with its switch.</summary>
    static SceneObject Block(FestivalCakePanel view, int block)
    {
        var on = Kit.PrimaryButton("받기").Compact();
        // Off, the switch says whether the block was taken today or is still to be reached.
        // It stands in a holder of its own, since drawing a claim button shows it.
        var off = Ui.Stack(Kit.ClaimButton().Compact().Into(out ClaimButton offLook));
        var claim = Ui.Stack(on, off).Named($"cakeSwitch{block}");
        var row = Kit.ListRow(
            Kit.Icon(block == FestivalCakeSwitcherButton.SkinIndex ? Glyph.Crown : Glyph.Halloween),
            Ui.Flow().Gap(Sizes.TightGap).Grow().Into(out view.cakeViews[block]),
            claim
        );
        claim.Animate(
            out var animator,
            states => states.While(Lock, Clip.Pause(0), Clip.Pulse()).While(End, Clip.Pause(0))
        );
        var face = new Switcher(on, off);
        claim.With(face);
        var switcher = new FestivalCakeSwitcherButton(on.Get<Button>()!, face, animator, offLook);
        claim.With(switcher);
        view.switchers.Insert(0, switcher);
        if (block < view.dims.Length)
            row.Holding(Kit.Cover().Hidden().Into(out view.dims[block]));
        // Each block is kept as a picture while the bar counts up beside it; one whose switch pulses is drawn afresh.
        return row.With(new LayerCache());
    }
}
