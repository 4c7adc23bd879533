using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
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
            game.Run(() =>
                {
                    icon.Object.Destroy();
                    shown.ForEach(popup => popup.Object.Destroy());
                })
                .Wait(0.1);
        }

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
        Assert.True(labels[1].Object.ScreenBox.Top > labels[0].Object.ScreenBox.Top);
    }

    static DefenseItemView Icon(GameDriver game, IItem item, ItemViewStyle style)
    {
        DefenseItemView icon = null!;
        game.Run(() => icon = DefenseItemView.Create(item, DefenseUICanvas.Instance!.PopupOverlayTransform, style));
        return icon;
    }
}
