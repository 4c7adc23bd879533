namespace Vantrel.DefenseMode.Hud;

/// <summary>The layers of the defense canvas, from the battle field up.</summary>
public enum DefenseLayer
{
    Battle,
    Default,
    PopupOverlay,
    Overlay,
}
