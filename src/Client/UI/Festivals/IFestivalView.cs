using Vantrel.Framework.Views;
using Vantrel.Model.Data.Festivals;

namespace Vantrel.UI.Festivals;

/// <summary>The panel of one festival inside the festival frame.</summary>
public interface IFestivalView
{
    FestivalData FestivalData { get; }

    ComponentView ComponentView { get; }
}
