using Vantrel.DefenseMode.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Client = Vantrel.Connection.Client;

namespace Vantrel.DefenseMode.Lobby.Aura;

/// <summary>The aura tab: every aura in table order, each in one of the cells laid out beforehand.</summary>
public sealed partial class AuraListPanel : ComponentView
{
    const int Columns = 5;
    const int TrailingCells = 4;

    SceneObject content = null!;
    Game? heardGame;

    public IEnumerable<AuraListView> Rows =>
        content.Children.Where(child => child.IsActive).Select(child => child.Get<AuraListView>()!);

    protected override void OnActiveView(bool active)
    {
        heardGame?.Defense.Auras.SetListener(this, false, _ => UpdateView());
        heardGame = active ? Client.Game : null;
        heardGame?.Defense.Auras.SetListener(this, true, _ => UpdateView());
        if (active)
            Redraw();
    }

    protected override void OnUpdateView() => Redraw();

    void Redraw()
    {
        var records = DatabaseManager.Data.DefenseAuraBases.Values.ToList();
        var cells = content.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].SetActive(i < records.Count);
            if (i < records.Count)
                cells[i].Get<AuraListView>()!.ReInitialize(records[i]);
        }

        // The last cells come back as blanks, so that the grid's last line has room below it.
        var trailing = TrailingCells - records.Count % Columns;
        for (var i = Math.Max(0, cells.Count - trailing); i < cells.Count; i++)
            cells[i].SetActive(true);
    }
}
