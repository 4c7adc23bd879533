/*
 * Builds shared defense views in a running game and checks them through what they show. The icon
 * test needs a stage, because its icons are placed on the DefenseUICanvas, while the others need
 * only a canvas or a signed-in player. Views are made inside game.Run and handed out through a
 * captured variable, then the game is stepped so that clicks, popups and animations take effect.
 * The popup test samples the scale frame by frame and judges the whole curve.
 */
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.Tests.Defense;

/// <summary>The views that the defense screens share: the item icon with its details, and the shadowed label.</summary>
public sealed class CommonViewTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>An aura's detail tells its value at the player's level, so the icons are shown to a player.</summary>
    [Fact]
    public void AnIconOpensTheDetailOfItsKindOnlyWhenLinkedAndAnOverridingClickRunsAlone()
    {
        game.SignIn(Account.New).EnterStage(1);
        game.WaitFor<DefenseUICanvas>();
        (IItem Item, ItemViewStyle Style, Type? Detail, int Side)[] cases =
        [
            (new DefenseGold(25), ItemViewStyle.Simple | ItemViewStyle.DetailLink, typeof(DefenseItemDetailView), 150),
            (new BattleSpeedAura(1), ItemViewStyle.DetailLink, typeof(DefenseAuraDetailView), 190),
            (new DefenseGold(25), ItemViewStyle.Simple, null, 150),
        ];
        // The gold appears with and without the link, so only the style can explain why one click
        // opens a detail and the other does not.
        foreach (var (item, style, detail, side) in cases)
        {
            var icon = Icon(game, item, style);
            Assert.Equal(new Vector2(side), icon.Object.Size);
            game.Run(() => icon.OnPointerClick(new PointerEvent())).Wait(0.1);
            var shown = SceneTree.FindAll<ItemDetailView>();
            if (detail is null)
                Assert.Empty(shown);
            else
                Assert.IsType(detail, Assert.Single(shown));
            // The search for details covers the whole scene, so a popup left over here would spoil
            // the count of the next case. The wait lets the destruction take effect.
            game.Run(() =>
                {
                    icon.Object.Destroy();
                    shown.ForEach(popup => popup.Object.Destroy());
                })
                .Wait(0.1);
        }

        // This icon is linked and would open an aura detail, so an empty search below shows that
        // the override replaces the usual click and does not merely join it.
        var linked = Icon(game, new BattleSpeedAura(1), ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        var clicks = 0;
        game.Run(() => linked.SetOverriddenClickEvent(_ => clicks++));
        game.Tap(linked.Object).Wait(0.1);
        Assert.Equal(1, clicks);
        Assert.Empty(SceneTree.FindAll<ItemDetailView>());
    }

    [Fact]
    public void AShadowedLabelWritesBothLabelsAndColoursOnlyTheFront()
    {
        ShadowText text = null!;
        game.OpenCanvas()
            .Run(() =>
            {
                var made = ShadowText.Heading();
                made.SetParent(Vantrel.Framework.Views.UICanvas.Instance.FullCoverPanel);
                text = made.Get<ShadowText>()!;
                text.Text = "12";
                text.Color = Color.Red;
            });
        var labels = text.Object.FindAll<Label>();
        Assert.Equal(["12", "12"], labels.Select(label => label.Text));
        Assert.Equal(Color.Red, text.Color);
        Assert.NotEqual(Color.Red, text.ShadowColorShown);
        // The labels must not coincide, or the shadow would be hidden behind the text.
        Assert.True(labels[1].Object.ScreenBox.Top > labels[0].Object.ScreenBox.Top);
    }

    [Fact]
    public void ASkillDetailTellsItsChanceWithTheBonusAndClosesOnAPressOutsideItOnly()
    {
        game.SignIn(Account.New);
        var kyle = DatabaseManager.Data.DefenseSkillBases["Kyle_Skill1"];
        // A copy of a real row with a fixed chance, so that the expected percentages do not move
        // with the game's data.
        var record = new DefenseSkillBase
        {
            Code = kyle.Code,
            Hero = kyle.Hero,
            Index = 1,
            Name = kyle.Name,
            Description = kyle.Description,
            Chance = 0.125f,
        };
        DefenseSkillDetailView detail = null!;
        game.Run(() =>
        {
            var panel = Vantrel.Framework.Views.UICanvas.Instance.FullCoverPanel;
            var anchor = Ui.Stack().Size(100);
            anchor.SetParent(panel);
            detail = DefenseSkillDetailView.Create(record, anchor, panel, 0.05f);
        });
        // The chance and the bonus are added before they are written: 0.125 + 0.05 gives 17.5%.
        Assert.StartsWith("<color=#78d1ff>17.5%</color> ", detail.DescriptionShown);
        // The new bonus takes the place of the old one: 0.125 + 0.1 gives 22.5%, where adding to
        // the earlier 0.05 would give 27.5%.
        game.Run(() => detail.UpdateSkillChanceAdd(0.1f));
        Assert.StartsWith("<color=#78d1ff>22.5%</color> ", detail.DescriptionShown);

        game.Tap(detail.Object).Wait(0.1);
        Assert.False(detail.IsDestroyed);
        var box = detail.Object.ScreenBox;
        // Aims 30 beyond the left edge if more than 60 is free there, and otherwise 30 beyond the
        // right edge, so that the press stays on the screen: a left edge at 200 gives 170.
        game.TapAt(new Vector2(box.Left > 60 ? box.Left - 30 : box.Right + 30, box.Center.Y)).Wait(0.05);
        Assert.True(detail.IsDestroyed);
    }

    sealed class Springing : BouncePopupComponent
    {
        /// <summary>
        /// Lets the popup start by itself, as the test makes no call to open it.
        /// </summary>
        protected override bool AllowsInitOnStart() => true;
    }

    /// <summary>The scale of a popup frame by frame, for so many seconds.</summary>
    static List<float> Scales(GameDriver game, Springing popup, double seconds)
    {
        // Steps at 60 frames a second, so 0.6 seconds give 36 samples. The popup is checked again
        // after the step, because that step may be the one that destroys it, and the list is then
        // shorter.
        var seen = new List<float>();
        for (var frames = (int)(seconds * 60); frames > 0 && !popup.IsDestroyed; frames--)
        {
            game.Step();
            if (!popup.IsDestroyed)
                seen.Add(popup.Object.Scale.X);
        }
        return seen;
    }

    [Fact]
    public void APopupSpringsOpenPastItsSizeAndShutsOnceHoweverOftenItIsAsked()
    {
        Springing popup = null!;
        game.OpenCanvas()
            .Run(() =>
            {
                var made = new SceneObject("Popup").With(new Springing());
                made.SetParent(Vantrel.Framework.Views.UICanvas.Instance.FullCoverPanel);
                popup = made.Get<Springing>()!;
            });
        var opening = Scales(game, popup, 0.6);
        // The popup must overshoot by 3 to 5 percent and then come to rest at exactly its own
        // size.
        Assert.InRange(opening.Max(), 1.03f, 1.05f);
        Assert.Equal((1, 1), (popup.Object.Scale.X, popup.Object.Opacity));

        var hiddenAt = 0.0;
        game.Run(() =>
        {
            popup.BouncePopup(false);
            // Taken in the same call as the hide, so that the measured time starts with it.
            hiddenAt = Time.Scaled;
        });
        // About 12 frames, which leaves the popup still there and halfway through shutting for the
        // calls below.
        var shutting = Scales(game, popup, 0.2);
        // A second hide, and a show, while it shuts neither restart nor stop it.
        game.Run(() =>
        {
            popup.BouncePopup(false);
            popup.BouncePopup(true);
        });
        var releasedAt = 0.0;
        // The scale is noted before each step, so a destroyed popup is never read. The limit of 60
        // frames ends the loop if the release does not come.
        for (var frames = 60; frames > 0 && !popup.IsDestroyed; frames--)
        {
            shutting.Add(popup.Object.Scale.X);
            game.Step();
            releasedAt = Time.Scaled;
        }
        Assert.True(popup.IsDestroyed, "the popup was not released");
        // A restart by the second hide, some 0.2 seconds in, would push the release to about 0.58
        // and out of this range.
        Assert.InRange(releasedAt - hiddenAt, 0.38, 0.45);
        Assert.InRange(shutting.Max(), 1.03f, 1.05f);
        var peak = shutting.IndexOf(shutting.Max());
        // Each sample from the peak on is paired with its successor and may not be smaller than
        // it. A show that took hold midway would make the scale rise again and fail here.
        Assert.True(shutting.Skip(peak).Zip(shutting.Skip(peak + 1)).All(pair => pair.Second <= pair.First));
    }

    /// <summary>
    /// DefenseUICanvas must exist already, so a stage has to be entered before this is called.
    /// </summary>
    static DefenseItemView Icon(GameDriver game, IItem item, ItemViewStyle style)
    {
        DefenseItemView icon = null!;
        game.Run(() => icon = DefenseItemView.Create(item, DefenseUICanvas.Instance!.PopupOverlayTransform, style));
        return icon;
    }
}
