namespace Quelmoor.Desktop;

/// <summary>The message is one line, meant for the player.</summary>
public sealed class NoWindowException(string reason) : Exception($"Cannot open a window: {reason}.");
