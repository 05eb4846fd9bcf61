namespace Lib.EngineComponents;

/// <summary>
/// Colours a dialog button's text and frame for its state: normal while it can be used, disabled otherwise.
/// </summary>
public sealed class TextButtonController : Controller
{
    public Button Button => field ??= (Button)Node;

    public Label? Text => field ??= Node.Find<Label>(pIncludeInactive: true);

    /// <summary>An image on the button's own widget, if it is one.</summary>
    public Image? FrameIcon => field ??= Node as Image;

    public void SetInteractable(bool pIsInteractable)
    {
        Button.IsInteractable = pIsInteractable;
        ApplyColor();
    }

    protected override void OnStart() => ApplyColor();

    private void ApplyColor()
    {
        if (Button.Colors is not { } colors)
            return;

        var color = Button.IsInteractable ? colors.Normal : colors.Disabled;
        Text?.Color = color;
        FrameIcon?.Color = color;
    }
}
