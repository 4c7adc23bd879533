/*
 * Draws one act of the schedule, either with its boss or as a notice of an update to come.
 * Reinitialize stores the boss, name and act, and OnInitializeView turns them into text, colour
 * and visibility. A null boss selects the notice, and since a row can be filled again, each pass
 * sets the visibility of both forms' parts.
 */
using System.Globalization;
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.WorldBoss;

/// <summary>One act of the schedule: its boss, the days it is fought and what it may drop.</summary>
public sealed partial class WorldBossBannerView : ComponentView
{
    static readonly Color[] ActColors = [Theme.Green, Theme.Amber, Theme.Blue, Theme.Purple, Theme.Red];

    WorldBossBase? worldBossBase;
    string bossName = "";
    int act;
    Image bg = null!;
    Image portrait = null!;
    Label worldBossNameText = null!;
    Label actText = null!;
    Label updateText = null!;
    Label dayWeekText = null!;
    Label expectedRewardText = null!;
    SceneObject dayWeekView = null!;
    Button expectedRewardButton = null!;

    public void Reinitialize(WorldBossBase? worldBossBase, string name, int act) =>
        Reinitialize(() => (this.worldBossBase, bossName, this.act) = (worldBossBase, name, act));

    /// <summary>
    /// Set once; the boss is read at the tap, so a row that was filled again opens the rewards of
    /// its present boss.
    /// </summary>
    protected override void OnCreateView() =>
        expectedRewardButton.Clicked.SetListener(() =>
        {
            if (worldBossBase is not null)
                WorldBossExpectationRewardPanel.Create(worldBossBase.Stage, EquipGrade.Legendary, EquipGrade.Set);
        });

    protected override void OnInitializeView()
    {
        // Tints the card 30% towards its act's colour. Act 1 takes index 0, green, and an act past
        // 5 stays at index 4, red.
        bg.Sprite = Skins.Slab(Color.Lerp(Theme.Card, ActColors[Math.Clamp(act - 1, 0, ActColors.Length - 1)], 0.3f));
        // A boss's name goes through localization; a placeholder such as "?" is shown as given.
        worldBossNameText.Text = worldBossBase is null ? bossName : Local.Localize(bossName);
        actText.Text = Local.Format("액트{0}", act);
        expectedRewardText.Text = Local.Format("기대 보상");
        updateText.Object.SetActive(worldBossBase is null);
        dayWeekView.SetActive(worldBossBase is not null);
        expectedRewardButton.Object.SetActive(worldBossBase is not null);
        portrait.Object.SetActive(worldBossBase is not null);
        if (worldBossBase is null)
        {
            updateText.Text = Local.Format("(업데이트 예정)");
            return;
        }
        // Day names follow the game's language, joined as in "Monday, Thursday" for an English
        // locale.
        var culture = CultureInfo.GetCultureInfo(Local.LocalCode).DateTimeFormat;
        dayWeekText.Text = string.Join(", ", worldBossBase.DayOfWeeks.Select(culture.GetDayName));
        portrait.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, worldBossBase.Code);
    }
}
