namespace Corvane.Services;

/// <summary>A setting that is missing or malformed; the program says which and stops.</summary>
public sealed class ConfigurationException(string message) : Exception(message);
