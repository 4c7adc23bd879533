using Vantrel.DebugView;
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Engine.UI;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;

namespace Vantrel.Tests.Screens.Debug;

/// <summary>The entity grid and the stat editor that the tester panel opens on its record.</summary>
public sealed class EntityEditorTests
{
    static (GameDriver Game, DebugPanelController Canvas, TesterDebugPanel Panel) Open()
    {
        var game = new GameDriver().Play(Account.RichRun);
        game.Tap("settingButton").Tap("debugActiveButton");
        var canvas = game.WaitFor<DebugPanelController>();
        game.Back().Tap("DebugToggle시험기");
        return (game, canvas, game.WaitFor<TesterDebugPanel>());
    }

    static int Row(string code) => Array.IndexOf(EntityStatusPanel.RowCodes, code);

    [Fact]
    public void TheStatEditorWritesTheEntryAndKeepsLifeAndSkillCoolWithinTheirGreatest()
    {
        var (game, canvas, panel) = Open();
        using var driver = game;
        var status = canvas.EntityStatusPanel;
        var entry = panel.SectionEntityData.testEntityData![0];
        game.Tap("testStatusButton");
        Assert.True(status.Object.IsActive);
        Assert.Same(entry, status.SelectionEntityTesterData);

        var lifeMax = entry.GetEntityComponent("LifeMax");
        (lifeMax.Number, lifeMax.Max) = ((Fixed)150, 160);
        game.Run(status.ReInitialize);
        Assert.Equal("160", status.Rows[Row("LifeMax")].maxInputField.Text);

        game.Run(() => status.SetStatus(Row("Life"), (Fixed)180));
        Assert.Equal((180.0, 180), ((double)lifeMax.Number, lifeMax.Max));
        Assert.Equal(
            ("180", "180"),
            (status.Rows[Row("LifeMax")].valueText.Text, status.Rows[Row("LifeMax")].maxInputField.Text)
        );

        game.Run(() => status.SetSliderMaxValue(Row("Life"), "200"));
        Assert.Equal((200, 200), (entry.GetEntityComponent("Life").Max, lifeMax.Max));
        game.Run(() => status.SetSliderMaxValue(Row("Life"), EntityStatusPanel.RandomCaption));
        Assert.Equal(200, entry.GetEntityComponent("Life").Max);
        game.Run(() => status.SetSliderMaxValue(Row("Shield"), "lots"));
        Assert.Equal(0, entry.GetEntityComponent("Shield").Max);
        // A greatest value below zero is refused, and the field shows the one that stands.
        game.Run(() => status.SetSliderMaxValue(Row("Life"), "-5"));
        Assert.Equal(
            (200, 200f, "200"),
            (
                entry.GetEntityComponent("Life").Max,
                status.Rows[Row("Life")].statusSlider.Max,
                status.Rows[Row("Life")].maxInputField.Text
            )
        );

        var skillMax = entry.GetEntityComponent("SkillCoolMax");
        game.Run(() => status.SetStatus(Row("SkillCool"), skillMax.Number + 5));
        Assert.Equal((double)entry.GetEntityComponent("SkillCool").Number, (double)skillMax.Number);

        var others = EntityStatusPanel
            .RowCodes.Where(code => code != "Attack")
            .ToDictionary(code => code, code => (double)entry.GetEntityComponent(code).Number);
        game.Run(() => status.Rows[Row("Attack")].statusSlider.Value = 1);
        Assert.Equal(1.0, (double)entry.GetEntityComponent("Attack").Number);
        Assert.All(others, pair => Assert.Equal(pair.Value, (double)entry.GetEntityComponent(pair.Key).Number));

        // A random stat shows "Random" twice, hides its slider and locks its greatest; turned back it shows both again.
        var armor = status.Rows[Row("Armor")];
        var shown = (armor.valueText.Text, armor.maxInputField.Text);
        Assert.NotEqual("Random", shown.Item1);
        game.Run(() => armor.isRandomCheckBox.IsOn = true);
        Assert.Equal(
            (true, "Random", "Random", false, false),
            (
                entry.GetEntityComponent("Armor").IsRandom,
                armor.valueText.Text,
                armor.maxInputField.Text,
                armor.statusSlider.Object.IsActive,
                armor.maxInputField.Interactable
            )
        );
        game.Run(() => armor.isRandomCheckBox.IsOn = false);
        Assert.Equal((true, true), (armor.statusSlider.Object.IsActive, armor.maxInputField.Interactable));
        Assert.Equal(shown, (armor.valueText.Text, armor.maxInputField.Text));

        // Another entry shows its own values and leaves the first one as it was.
        game.Run(() => status.SetStatus(Row("Attack"), (Fixed)2));
        game.Tap("targetStatusButton");
        Assert.Same(panel.SectionEntityData.targetEntityData![0], status.SelectionEntityTesterData);
        Assert.Equal(2.0, (double)entry.GetEntityComponent("Attack").Number);
        game.Run(() => status.EnableAttackToggle.IsOn = !status.EnableAttackToggle.IsOn);
        Assert.Equal(status.EnableAttackToggle.IsOn, panel.SectionEntityData.targetEntityData[0].enableAttack);
        game.Tap("statusCloseButton");
        Assert.False(status.Object.IsActive);
    }

    [Fact]
    public void AnEntryWithoutStatsShowsEmptyRowsAndTakesNoEdits()
    {
        var (game, canvas, panel) = Open();
        using var driver = game;
        var status = canvas.EntityStatusPanel;
        var entry = panel.SectionEntityData.testEntityData![0];
        entry.Components = null;
        game.Run(() => status.Show(entry));

        Assert.All(
            status.Rows,
            row => Assert.Equal(("-", false), (row.valueText.Text, row.statusSlider.Object.IsActive))
        );
        game.Run(() => status.SetStatus(Row("Life"), (Fixed)180));
        game.Run(() => status.SetStatusRandom(Row("Armor"), true));
        game.Run(() => status.SetSliderMaxValue(Row("LifeMax"), "200"));
        Assert.Null(entry.Components);
    }

    [Fact]
    public void TheGridChoosesAnEntityOrLoadsAnotherEntitysShippedRecord()
    {
        var (game, canvas, panel) = Open();
        using var driver = game;
        var selection = canvas.EntitySelectionPanel;
        game.Run(() => panel.LoadEntityTesterDatum("Iris"));

        game.Tap("testEntityButton");
        Assert.Equal(PanelType.Select, selection.Mode);
        Assert.All(selection.Buttons, button => Assert.True(button.Object.IsActive));
        Assert.Equal(["Iris"], selection.Buttons.Where(button => button.IsBright).Select(button => button.Code));
        Assert.Equal(EntitySelectionPanel.GridCodes(), selection.Buttons.Select(button => button.Code));
        // A long code such as CommanderCore keeps to one line instead of breaking inside the word.
        Assert.Empty(
            selection.Buttons.Where(button => game.Open(() => button.CodeLabel.BreaksWord)).Select(b => b.Code)
        );

        // Choosing Kyle makes him the tested entity and brings his three shipped records.
        game.Tap(selection.Buttons.First(button => button.Code == "Kyle").Object);
        Assert.False(selection.Object.IsActive);
        Assert.Equal("Kyle", panel.SectionEntityData.GetFirstEntityCode(true));
        var kyle = panel.SectionEntityData;

        game.Run(() => selection.Show("Kyle", true, PanelType.Load, _ => { }));
        var shown = selection.Buttons.Where(button => button.Object.IsActive).Select(button => button.Code).ToList();
        Assert.DoesNotContain("Kyle", shown);
        Assert.Contains("Magnus", shown);
        Assert.All(shown, code => Assert.True(TestResources.HasAny(TestResources.EntityRecords(code))));
        Assert.DoesNotContain(selection.Buttons, button => button.IsBright);
        Assert.Equal(EntitySelectionPanel.NotChosen, selection.Description);
        selection.Hide();

        // Loading Magnus's record plays it with Kyle, in the chosen slot.
        game.Tap("otherTestLoadButton");
        game.Tap(selection.Buttons.First(button => button.Code == "Magnus").Object);
        Assert.Equal((0f, 0f), (selection.LoadIndexSlider.Max, selection.LoadIndexSlider.Value));
        var magnus = TesterRecords.Read(TestResources.Read(TestResources.EntityRecords("Magnus") + "1")!, out _)!;
        Assert.Equal(magnus.Description, selection.Description);
        game.Tap("selectionLoadButton");
        Assert.NotSame(kyle, panel.SectionEntityData);
        Assert.Equal(
            ("Kyle", magnus.targetEntityData![0].code, magnus.Description),
            (
                panel.SectionEntityData.GetFirstEntityCode(true),
                panel.SectionEntityData.GetFirstEntityCode(false),
                panel.SectionEntityData.Description
            )
        );
    }

    [Fact]
    public void ALoadTapReadsAnEntitysRecordsIntoFiveSlotsAndTheSliderPicksOne()
    {
        var (game, canvas, _) = Open();
        using var driver = game;
        var selection = canvas.EntitySelectionPanel;
        string? returned = null;
        game.Run(() => selection.Show("Iris", true, PanelType.Load, text => returned = text));
        game.Tap(selection.Buttons.First(button => button.Code == "Kyle").Object);
        Assert.Equal(2f, selection.LoadIndexSlider.Max);
        Assert.Equal(3, selection.Records.Count(record => record is not null));
        game.Run(() => selection.LoadIndexSlider.Value = 2);
        Assert.Equal(selection.Records[2]!.Description, selection.Description);
        Assert.Equal("2", game.Locate("sliderIndexText").Get<Label>()!.Text);
        game.Tap("selectionLoadButton");
        Assert.StartsWith("{\n  \"$type\"", returned!.ReplaceLineEndings("\n"));
        Assert.Equal(selection.Records[2]!.Description, TesterRecords.Read(returned, out _)!.Description);
    }
}
