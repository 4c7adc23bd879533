using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>The frame of the festivals that run: one tab each, the first to end first. It closes when one ends.</summary>
public sealed partial class FestivalPanel : UITabView, IEscapable
{
    /// <summary>Time after a festival's end before the frame closes.</summary>
    const float CloseDelay = 1;

    readonly List<FestivalData> festivalDatum = [];
    readonly List<Label> tabOnTexts = [];
    readonly List<Label> tabOffTexts = [];
    readonly List<SceneObject> festivalAlerts = [];
    readonly List<Image> tabIcons = [];

    SceneObject tabView = null!;
    Image bg = null!;
    Button closeButton = null!;

    public IReadOnlyList<FestivalData> Festivals => festivalDatum;

    public static FestivalPanel Push(SceneObject defaultStackerTransform) =>
        ViewStacker.PushView<FestivalPanel>(defaultStackerTransform, _ => { });

    /// <summary>Never 0, so festivals that end together stay in whatever order the sort leaves them.</summary>
    public static int CompareFestivalEndTime(FestivalData x, FestivalData y) => x.EndTime >= y.EndTime ? 1 : -1;

    /// <summary>The back key closes the frame as its close button does, rather than asking to quit the game.</summary>
    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
        FetchFestivals();
        ShowTabBar();
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        StopAllRoutines();
        FetchFestivals();
        foreach (var festival in festivalDatum)
        {
            var delay = (float)(festival.EndTime - Clock.UtcNow).TotalSeconds + CloseDelay;
            this.RunAfter(Math.Max(0, delay), () => ViewStacker.PopView(this));
        }
        ShowTabBar();
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        Client.Game.Currencies.SetListener(this, active, _ => UpdateView());
        foreach (var festival in festivalDatum)
        {
            festival.FestivalBehavior.SetPointListener(this, active, UpdateView);
            festival.FestivalReceivedRewards.SetListener(this, active, _ => UpdateView());
        }
    }

    protected override void OnUpdateView()
    {
        foreach (var (index, alert) in festivalAlerts.Index())
            alert.SetActive(index < festivalDatum.Count && festivalDatum[index].IsFestivalAlertEnable());
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        for (var count = TabViewStacker.Transform.Children.Count; count > 0; count--)
            TabViewStacker.PopView(null);
        var index = tabInfo is null ? -1 : TabInfos.ToList().IndexOf(tabInfo);
        return index >= 0 && index < festivalDatum.Count
            ? FestivalFactory.Push(festivalDatum[index], TabViewStacker.Transform)?.ComponentView
            : null;
    }

    protected override void OnTabChanged(TabInfo? tabInfo) { }

    void FetchFestivals()
    {
        festivalDatum.Clear();
        if (!Client.Game.Festival.TryGetActivatedFestivals(out var festivals))
            return;

        festivalDatum.AddRange(festivals);
        festivalDatum.Sort(CompareFestivalEndTime);
        foreach (var (index, festival) in festivalDatum.Index().Where(entry => entry.Index < tabOnTexts.Count))
        {
            tabOnTexts[index].Text = tabOffTexts[index].Text = TabCaption(festival);
            tabIcons[index].Sprite = Glyphs.Get(festival.FestivalType.GlyphOf());
        }
    }

    /// <summary>
    /// The tab's own title, or for a festival that has none, the title of its panel or of its skins: no tab is an icon
    /// alone.
    /// </summary>
    static string TabCaption(FestivalData festival) =>
        new[]
        {
            festival.FestivalType.TabTitleText(),
            festival.TitleText(),
            festival.FestivalType.SkinHelperTitleText(),
        }.FirstOrDefault(caption => caption.Length > 0)
        ?? "";

    /// <summary>A tab for each festival that runs, and the bar only when there is a choice.</summary>
    void ShowTabBar()
    {
        foreach (var (index, tab) in TabInfos.Index())
            tab.Toggle.Object.SetActive(index < festivalDatum.Count);
        tabView.SetActive(festivalDatum.Count > 1);
        bg.Enabled = festivalDatum.Count > 1;
    }
}
