namespace Vantrel.UI.DecisionViews;

/// <summary>
/// A view of a room that darkens the whole field, such as a meeting or the end of a run: what otherwise stands over
/// the room's views then stays beneath it.
/// </summary>
public interface IShadesField { }
