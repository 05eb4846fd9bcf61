using SkiaSharp;

namespace Lib.Engine;

/// <summary>The open list of a dropdown. It covers the canvas, so that a click anywhere else closes it.</summary>
internal sealed class DropdownList : Control
{
    private const float MAX_HEIGHT = 8.5f * Theme.CONTROL_HEIGHT;
    private const float DISTANCE = 4;

    private readonly Dropdown mOwner;
    private readonly Canvas mCanvas;
    private readonly ScrollView mOptions;

    public DropdownList(Dropdown pOwner, Canvas pCanvas)
    {
        (mOwner, mCanvas, IsFocusScope) = (pOwner, pCanvas, true);
        mOptions = Add(Ui.Scroll([.. pOwner.Options.Select(Option)]).Filled(Theme.RAISED).Padded(Theme.GAP));
        mOptions.Border = Theme.LINE;
        mOptions.Content.Gap = 0;
        Gui.IsFocusShown = false;
        Gui.Focus = this;
    }

    protected override bool IsWashed => false;

    /// <summary>Any key closes the list; the arrows then go on to choose in the dropdown.</summary>
    protected internal override bool OnKey(KeyEvent pKey)
    {
        Activate();
        if (pKey.Key is Key.Up or Key.Down)
            mOwner.OnKey(pKey);
        return true;
    }

    protected override void Activate()
    {
        Destroy();
        Gui.Focus = mOwner;
    }

    /// <summary>Below the dropdown, or above it where the list lacks room below and finds more there.</summary>
    protected override void ArrangeContent(SKRect pArea)
    {
        var owner = SKRect.Create(mCanvas.ToLocal(new(mOwner.ScreenRect.X, mOwner.ScreenRect.Top)), mOwner.Frame.Size);
        var (above, below) = (owner.Top - Theme.WIDE_GAP, pArea.Bottom - owner.Bottom - Theme.WIDE_GAP);
        var height = Math.Min(Math.Min(MAX_HEIGHT, mOptions.MeasureHeight(owner.Width)), Math.Max(above, below));
        var top = height <= below ? owner.Bottom + DISTANCE : owner.Top - DISTANCE - height;
        mOptions.Arrange(SKRect.Create(owner.Left, top, owner.Width, height));
    }

    private Button Option(string pText, int pIndex) =>
        Ui.FlatButton(() => Choose(pIndex), Ui.Label(pText).Flexible())
            .MinHeight(Theme.CONTROL_HEIGHT).Padded(Theme.GAP, 0)
            .Filled(pIndex == mOwner.Value ? Theme.SELECTED : Color.CLEAR);

    private void Choose(int pIndex)
    {
        Activate();
        mOwner.Value = pIndex;
    }
}
