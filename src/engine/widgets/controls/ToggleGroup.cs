namespace Lib.Engine;

/// <summary>Toggles of which at most one is on. The player cannot switch off the one that is on.</summary>
public sealed class ToggleGroup
{
    public Toggle? Chosen => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
