namespace Lib.EngineComponents;

/// <summary>Keeps the one template that the dialog box needs of its own: the body of a plain message.</summary>
public sealed class ViewLibComponents : Component
{
    /// <summary>The registered holder; null until the first one is created.</summary>
    public static ViewLibComponents? instance { get; private set; }

    /// <summary>Makes the body of a message dialog, which the dialog box copies for every message it shows.</summary>
    public Func<MLLText> DialogBoxMessagePanelTemplate { get; set; } = () => Paragraph().Colored(Theme.TEXT);

    /// <summary>The first holder stays; a later one takes its node away.</summary>
    protected override void OnAttached()
    {
        if (instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }

        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
