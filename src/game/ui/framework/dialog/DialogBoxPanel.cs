namespace Lib.EngineComponents;

/// <summary>
/// The base of every dialog body that is more than a message. The dialog follows its input validity to enable its
/// first button, and runs its show and hide hooks. Tab moves between its controls as it does everywhere.
/// </summary>
public abstract class DialogBoxPanel : Controller
{
    /// <summary>
    /// While the panel shows, the simulation runs on and <see cref="UpdatePanel"/> follows each pass.
    /// </summary>
    public bool AllowsBackgroundUpdate { get; set; }

    /// <summary>Run just before the dialog becomes visible, and again after a switch to the fixed height.</summary>
    public SimpleCallback? DialogBoxIsAboutToShow { get; set; }

    /// <summary>Run when the dialog closes; panels add their clean-up to it.</summary>
    public SimpleCallback? DialogBoxIsAboutToHide { get; set; }

    /// <summary>Raised with the panel's input validity.</summary>
    public event BooleanCallback? PanelChanged;

    /// <summary>Refreshes the panel from the model.</summary>
    public virtual void UpdatePanel() { }

    /// <summary>Panels call it whenever one of their inputs changes.</summary>
    public virtual void UpdateAcceptButton() => FirePanelChanged(IsInputValid());

    public virtual void FirePanelChanged(bool pArg1) => PanelChanged?.Invoke(pArg1);

    /// <summary>Whether the first button may be pressed.</summary>
    public virtual bool IsInputValid() => true;
}
