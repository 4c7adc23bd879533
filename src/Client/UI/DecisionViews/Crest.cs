namespace Vantrel.UI.DecisionViews;

/// <summary>The emblems of the banners, named as in their art sheet.</summary>
enum Crest
{
    Battle,
    Victory,
    Defeat,
}
