namespace Vantrel.Desktop.Windowing;

/// <summary>The window cannot be opened; the message is fit to show to the player.</summary>
sealed class WindowException(string message) : Exception(message);
