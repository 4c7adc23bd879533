/*
 * Builds a scene of walking figures, spinning sprites, particle effects and a grid of item cells,
 * so that frames can be measured under load. Open is the way in: it opens a canvas, adds
 * everything within one Run call, then draws for a while before it returns the driver. The canvas
 * has to come first, because the bag hangs on its main layer.
 */
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Tests.Support.Driving;
using Vantrel.UI.Styling;

namespace Vantrel.Tests.Support;

/// <summary>More than any real screen shows at once, for measuring a frame: a crowded field under a full bag.</summary>
public static class BusyScene
{
    const int Figures = 24;
    const int Sprites = 240;
    const int Effects = 8;
    const int Cells = 84;
    const int CellColumns = 12;
    const float CellSize = 96;
    const float Reach = 8;
    const double WarmUpSeconds = 2;

    /// <summary>Opens the scene, and runs it until every picture in it has been rasterised.</summary>
    public static GameDriver Open()
    {
        var game = new GameDriver().OpenCanvas();
        var icons = SpriteCatalog
            .Names(PreloadAtlas.Item)
            .Select(name => Assets.GetSprite(PreloadAtlas.Item, name)!)
            .ToList();
        game.Run(() =>
        {
            foreach (var code in FigureCatalog.Codes.Take(Figures))
                Scatter(Fighter(code));
            // Icons repeat by remainder, so with 100 of them sprite 205 shows icon 5; an empty
            // list would fail here with a division by zero.
            foreach (var index in Enumerable.Range(0, Sprites))
                Scatter(WorldSprite.Create(icons[index % icons.Count]).Object.Scaled(0.4f).Animate(Clip.Spin()));
            foreach (var _ in Enumerable.Range(0, Effects))
                Scatter(ParticleEmitter.Twinkle(Theme.Gold, Vector2.One, rate: 20).ToObject());
            Bag(icons).SetParent(UICanvas.Instance.MainLayer);
        });

        // The capture is thrown away; drawing it is what gets the pictures rasterised before a
        // caller measures.
        for (var end = Time.Real + WarmUpSeconds; Time.Real < end; game.Wait(0.1))
            game.Host.Capture().Dispose();
        return game;
    }

    static SceneObject Fighter(string code)
    {
        var figure = FigureCatalog.Create(code);
        figure.Player.Play("walk", loop: true);
        return new SceneObject(code).With(new FigureRenderer { Figure = figure, SortingLayer = SortingLayer.Entity });
    }

    /// <summary>
    /// 84 cells in 12 columns make 7 full rows.
    /// </summary>
    static SceneObject Bag(List<Sprite> icons) =>
        Kit.Panel(Ui.Grid(CellColumns, CellSize, Ui.Repeat(Cells, index => Cell(icons[index % icons.Count], index))))
            .Dock(Anchor.Bottom);

    static SceneObject Cell(Sprite icon, int count) =>
        Kit.Cell(Kit.CellIcon(icon), Kit.CellCount($"{count}")).Size(CellSize);

    /// <summary>
    /// The circle is scaled to 8 and raised by 4, so things land between -8 and 8 across and -4 and
    /// 12 upwards.
    /// </summary>
    static void Scatter(SceneObject thing) =>
        SceneTree.Add(thing).Position = VisualRandom.InsideUnitCircle * Reach + new Vector2(0, Reach / 2);
}
