using Vantrel.UI.Registries;

namespace Vantrel.UI.Festivals;

/// <summary>
/// Marks the static method, beside a festival's panel, that tells whether the festival has something to claim or to
/// spend points on. It takes the festival's behaviour and the festival, and answers whether the alert mark shows.
/// </summary>
public sealed class ShowsFestivalAlertAttribute(params Type[] kinds) : ShowsAttribute(kinds);
