namespace Tumblewick.Server.Settings;

/// <summary>A setting that cannot be used; the message names the file or key.</summary>
internal sealed class SettingsException(string message) : Exception(message);
