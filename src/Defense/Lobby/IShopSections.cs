namespace Vantrel.DefenseMode.Lobby;

/// <summary>The shop tab's view, which the currency bar's buttons scroll to a section.</summary>
public interface IShopSections
{
    /// <summary>Scrolls to a section: 0 the gold bars, 1 the auras, 2 the diamonds.</summary>
    void SnapTo(int section);
}
