using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

/// <summary>A titled column of banners in a market tab.</summary>
public sealed class MarketVerticalView : Component
{
    SceneObject content = null!;
    Label titleText = null!;

    public SceneObject ContentTransform => content;

    /// <summary>The section of a tab's layout.</summary>
    public static SceneObject Build(out MarketVerticalView section)
    {
        section = new MarketVerticalView();
        var built = Kit.Section("", Ui.Column().Gap(Sizes.Gap).Stretch().Into(out section.content));
        section.titleText = built.Find<Label>()!;
        return built.With(section);
    }

    public void InitializeView(string title) => titleText.Text = title;
}
