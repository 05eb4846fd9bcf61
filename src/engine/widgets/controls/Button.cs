namespace Lib.Engine;

/// <summary>The colour of a button's texts and icons in each of its states.</summary>
public readonly record struct StateColors(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public StateColors(Color pAlways) : this(pAlways, pAlways, pAlways, pAlways) { }
}

/// <summary>A control that does something when it is clicked.</summary>
public class Button : Control
{
    public Action? Clicked { get; set; }

    /// <summary>While there are none, the button leaves the colours of its content alone.</summary>
    public StateColors? Colors
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    protected override void Activate()
    {
        Audio.Play(Gui.ClickSound);
        Clicked?.Invoke();
    }

    protected override void OnStateChanged()
    {
        if (Colors is not { } colors)
            return;

        var color = this switch
        {
            { IsInteractable: false } => colors.Disabled,
            { IsPressed: true } => colors.Pressed,
            { IsHovered: true } => colors.Hovered,
            _ => colors.Normal,
        };
        foreach (var content in FindAll<Tinted>(pIncludeInactive: true))
            content.Color = color;
    }
}
