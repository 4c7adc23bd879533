using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.RankListViews;

/// <summary>The medals of the first places, which stand in for the rank text.</summary>
public static class RankMedals
{
    static readonly Color[] Colors = [Theme.Gold, Theme.Parchment, Theme.Amber];

    /// <summary>Gold, silver and bronze, one above the other in one place.</summary>
    public static SceneObject Build(out SceneObject[] medals, float size = Sizes.Touch)
    {
        medals = [.. Colors.Select(color => Kit.Medal(Glyph.Trophy, color, size))];
        return Ui.Stack(medals).Size(size);
    }

    /// <summary>Only the medal of a place up to the number of medals; otherwise the rank text.</summary>
    public static void Show(SceneObject[] medals, Label rankText, long rank, float percent)
    {
        var hasMedal = rank >= 1 && rank <= medals.Length;
        foreach (var (index, medal) in medals.Index())
            medal.SetActive(hasMedal && index == rank - 1);
        rankText.Object.SetActive(!hasMedal);
        if (!hasMedal)
            rankText.Text = RankTexts.Rank(rank, percent);
    }
}
