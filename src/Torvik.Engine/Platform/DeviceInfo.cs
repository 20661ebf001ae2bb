namespace Torvik.Engine;

/// <summary>A description of the player's machine.</summary>
/// <param name="identifier">The same at every start on this machine, and different on any other.</param>
public sealed record DeviceInfo(string model, string operatingSystem, string identifier, SystemLanguage language);
