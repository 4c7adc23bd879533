using Vantrel.Engine.Interaction;

namespace Vantrel.UI.ItemViews;

/// <summary>A screen that lets the player drag its icons.</summary>
public interface IDragHandlers : IDragHandler;
