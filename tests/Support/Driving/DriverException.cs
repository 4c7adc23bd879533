namespace Vantrel.Tests.Support.Driving;

/// <summary>The game did not do what was expected of it, or did something that it never should.</summary>
public sealed class DriverException(string message) : Exception(message);
