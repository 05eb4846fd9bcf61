namespace Lib.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>The player may switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Chosen => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
