using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Data.Festivals;
using Vantrel.Presentation;

namespace Vantrel.UI.Festivals;

/// <summary>The heading of a festival's panel: its name, its motto, the time left and the help button.</summary>
public sealed class FestivalHeading(Label title, Label subTitle, Label remainTime, Button help)
{
    public Label Title => title;

    /// <summary>Names the festival and opens the panel's help from the button.</summary>
    public void Show(FestivalData festival, Action showHelp)
    {
        title.Text = festival.TitleText();
        FestivalKit.ShowSubTitle(title, subTitle, festival.SubTitleText());
        help.Clicked.SetListener(showHelp);
    }

    public void ShowRemainTime(FestivalData festival) => remainTime.Text = festival.RemainTimeText();
}
