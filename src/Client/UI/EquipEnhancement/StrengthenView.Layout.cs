/*
 * Builds the level-up screen and, while doing so, fills the fields that the rest of the class
 * works with. A concrete view calls Anvil from its template with its own item icon; Anvil puts the
 * scene from Stage above the card, the toggle and the button. The effects and banners start
 * hidden, and the charging code brings them out through SetActive or the animators' triggers.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.EquipEnhancement;

partial class StrengthenView<T>
{
    const float FlashSize = 1100;
    const float FlashSeconds = 0.3f;
    /// <summary>
    /// Equipment waits a ResultSeconds of 1 as well, so a longer banner would run into the next
    /// charge of a chain.
    /// </summary>
    const float BannerSeconds = 1;
    const float BannerDrop = 96;
    /// <summary>
    /// The row has a pip for each level of the highest maximum among the grades; UpdateLevelSlots
    /// hides those beyond the item's own.
    /// </summary>
    const float PipSize = 96;
    /// <summary>
    /// Fixed, so that the bar below stays put when the failure bonus adds a second line.
    /// </summary>
    const float RateHeight = 136;

    /// <param name="icon">The embedded icon for this kind of item.</param>
    protected SceneObject Anvil(SceneObject icon) =>
        Kit.Content(
                Stage(icon).Grow(),
                Kit.Card(
                    Kit.Title().Into(out nameText),
                    Ui.Row(Ui.Repeat(EnhanceableItem<T>.LevelMaxByGrades.Max(), _ => Kit.Icon(Glyph.Star, PipSize)))
                        .Centered()
                        .IntoAll(out levelSlots),
                    Kit.Well(Kit.Heading().Colored(Theme.Muted).Into(out descriptionText)),
                    Kit.Heading().Colored(Theme.PaleGold).Height(RateHeight).Into(out diceRateText),
                    Kit.Bar(Theme.Gold).Into(out progressImage).Into(out progressBar)
                ),
                Ui.Row(
                        Kit.Checkbox("연속 강화").Into(out autoToggle),
                        Ui.Spacer(),
                        Kit.Pill(Kit.Number().Into(out heldText))
                    )
                    .Height(Sizes.Touch),
                Kit.ButtonRow(
                    Kit.Button(
                            Tone.Primary,
                            Kit.Heading().Into(out levelUpButtonText),
                            Kit.Heading().Into(out levelUpCostText)
                        )
                        .Gap(Sizes.Gap)
                        .Into(out levelUpButton)
                ),
                Kit.Caption("버튼을 길게 눌러 강화하세요.").Into(out hintText)
            )
            .With(
                soundPlayer = new SoundPlayer("ChargeSE")
                {
                    Loop = true,
                    PlayWhenEnabled = false,
                    IsBattleSound = false,
                }
            );

    SceneObject Stage(SceneObject icon)
    {
        // The flash and both banners are kept in locals because the clips at the end have to name
        // them as targets.
        var flash = Kit.Glow(Color.White, FlashSize).Hidden();
        var success = Banner("강화 성공", Theme.Gold);
        var failure = Banner("강화 실패", Theme.Bad);
        // The white slab lies over the icon, and Charge raises its alpha with the progress. The
        // shake is bound to this stack alone, so the scenery and the sparks stay still.
        var item = Ui.Stack(icon.Into(out itemView), Ui.Image(Skins.Slab(Color.White)).Into(out itemShinyImage))
            .Animate(out itemAnimator, states => states.While(Shake, Clip.Shake(Sizes.Outline).Loop()));
        // The later children are drawn over the earlier ones, which keeps the flash and banners in
        // front. This outer animator is separate from the item's, so a flash can play while the
        // item still shakes.
        return ForgeKit
            .Scenery(
                ForgeKit.Smithy,
                ForgeKit.Showcase(item),
                Effect(ChargeRing()).Into(out magicChargeObject),
                Effect(ParticleEmitter.StarBurst(Color.White, count: 40, reach: 7)).Into(out rewardSparkObject),
                Effect(Splinters()).Into(out failedSparkObject),
                flash,
                success,
                failure
            )
            .Animate(
                out animator,
                states =>
                    states
                        .On(Shiny, Clip.FadeOut(FlashSeconds, of: flash).Show())
                        .On(Succeed, Clip.Flourish(BannerSeconds, of: success).Show())
                        .On(Failed, Clip.Flourish(BannerSeconds, of: failure).Show())
            );
    }

    static SceneObject Banner(string caption, Color color) =>
        Kit.Display(caption).Colored(color).Dock(Anchor.Top, BannerDrop).Hidden();

    static SceneObject Effect(ParticleEmitter particles) => particles.ToObject().At(Anchor.Center).Hidden();

    /// <summary>
    /// Loops because the charge time differs by grade and mode; HideCharge ends it by deactivating
    /// its object.
    /// </summary>
    static ParticleEmitter ChargeRing() =>
        new()
        {
            Loops = true,
            Duration = 1,
            Burst = 24,
            Rate = 90,
            Radius = 6,
            EmitsFromRim = true,
            Shape = ParticleShape.Star,
            Size = (0.5f, 1),
            IsAdditive = true,
        };

    /// <summary>
    /// A single burst for each failure. Colouring by grade replaces only the colour over life, so
    /// the grey start colour stays.
    /// </summary>
    static ParticleEmitter Splinters() =>
        new()
        {
            Burst = 20,
            Radius = 1.5f,
            Speed = (3, 7),
            Gravity = 18,
            Shape = ParticleShape.Shard,
            Size = (0.3f, 0.6f),
            Spin = (-360, 360),
            StartColor = Theme.Grey,
        };
}
