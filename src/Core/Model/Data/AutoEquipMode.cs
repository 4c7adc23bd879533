namespace Vantrel.Model.Data;

/// <summary>How a hero's equipment is chosen before a battle.</summary>
public enum AutoEquipMode
{
    /// <summary>Empty the current preset and mount the best equipment at hand.</summary>
    EachFloor,

    /// <summary>Switch to the highest preset that the hero can wear.</summary>
    TopPreset,
}
