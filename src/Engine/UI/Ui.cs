using Vantrel.Engine.Drawing;

namespace Vantrel.Engine.UI;

/// <summary>
/// The words that templates are written in. Each gives a scene object outside the scene, to be adjusted by the
/// methods of <see cref="UiModifiers"/>. Null children are left out.
/// </summary>
public static class Ui
{
    /// <summary>A root that covers the screen and stacks its children.</summary>
    public static SceneObject Canvas(params IEnumerable<SceneObject?> children) => Canvas(SortingLayer.UI, 0, children);

    public static SceneObject Canvas(SortingLayer layer, int order, params IEnumerable<SceneObject?> children) =>
        Stack(children).AsCanvas(layer, order).Named("Canvas");

    public static SceneObject Row(params IEnumerable<SceneObject?> children) =>
        Holder("Row", new RowLayout(), children);

    public static SceneObject Column(params IEnumerable<SceneObject?> children) =>
        Holder("Column", new ColumnLayout(), children);

    public static SceneObject Stack(params IEnumerable<SceneObject?> children) =>
        Holder("Stack", new StackLayout(), children);

    public static SceneObject Flow(params IEnumerable<SceneObject?> children) =>
        Holder("Flow", new FlowLayout(), children);

    /// <summary>Columns that share the width, and rows as high as the tallest child.</summary>
    public static SceneObject Grid(int columns, params IEnumerable<SceneObject?> children) =>
        Grid(columns, Vector2.Zero, children);

    public static SceneObject Grid(int columns, float cell, params IEnumerable<SceneObject?> children) =>
        Grid(columns, new Vector2(cell), children);

    public static SceneObject Grid(int columns, Vector2 cell, params IEnumerable<SceneObject?> children) =>
        Holder("Grid", new GridLayout { Columns = columns, Cell = cell }, children);

    /// <summary>No layout: children keep their own size, and stand where their anchors and positions say.</summary>
    public static SceneObject Area(params IEnumerable<SceneObject?> children) =>
        new SceneObject("Area").Holding(children);

    /// <summary>Takes the spare room of a row or column.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Grow();

    public static SceneObject Space(float length) => new SceneObject("Space").Size(length);

    /// <summary>Scrolls its content up and down, and grows to the room it is given.</summary>
    public static SceneObject Scroll(SceneObject content) => Scroll(ScrollAxes.Vertical, content);

    public static SceneObject Scroll(ScrollAxes axes, SceneObject content)
    {
        var view = new ScrollView(content, axes);
        var viewport = Holder("Viewport", view, [content]).Clip().Touchable();
        var indicator = new SceneObject("Indicator").With(new ScrollIndicator(view));
        return Stack(viewport, indicator).Named("Scroll").Stretch().Grow(axes == ScrollAxes.Horizontal ? 0 : 1);
    }

    public static SceneObject Text(string text, TextStyle style)
    {
        var label = new Label { Text = text };
        label.Apply(style);
        return new SceneObject("Text").With(label);
    }

    /// <summary>A picture that takes the room it is given. Give it a size where nothing else does.</summary>
    public static SceneObject Image(Sprite? sprite = null, ImageFit fit = ImageFit.Contain) =>
        new SceneObject("Image").With(new Image { Sprite = sprite, Fit = fit });

    public static SceneObject Icon(float size, Sprite? sprite = null) => Image(sprite).Size(size).Named("Icon");

    /// <summary>A rectangle of plain colour.</summary>
    public static SceneObject Block(Color color, float radius = 0) =>
        new SceneObject("Block").Background(color, radius);

    /// <summary>Another view's template, as a part of this one.</summary>
    public static SceneObject View<T>(string? templateName = null)
        where T : Component => Template.Of(typeof(T), templateName).Build();

    public static SceneObject[] Repeat(int count, Func<int, SceneObject> build) =>
        [.. Enumerable.Range(0, count).Select(build)];

    static SceneObject Holder(string name, Layout layout, IEnumerable<SceneObject?> children) =>
        new SceneObject(name).With(layout).Holding(children);
}
