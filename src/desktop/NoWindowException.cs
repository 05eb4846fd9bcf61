namespace Tarq.Desktop;

/// <summary>This machine cannot show the game. The message is one line for the player.</summary>
internal sealed class NoWindowException(string pNeed, string? pReason)
    : Exception($"Feldrun needs {pNeed}, but found none ({pReason}).");
