namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>What an amount dialog asks: its title, its message and the range of the amount.</summary>
public sealed record AmountRequest(
    string Title, string MessageKey, List<object?> MessageParams, int MaxValue, StorageType StorageType,
    DialogBoxWidthMode WidthMode);
