namespace Tarq.Client.Tests;

/// <summary>
/// An account dialog's body in the dialog box, as the exchanges show it: its first button leaves the dialog open and
/// only counts how often it was pressed.
/// </summary>
public abstract class AccountDialogTest : FrameworkTest
{
    protected AccountDialogTest()
    {
        GameDefs.LoadGameDef();
        Settings.Load();
    }

    protected int Confirmations { get; private set; }

    protected T Show<T>(T pPanel, string pAcceptText = "Gui.Misc.Ok") where T : DialogBoxPanel
    {
        DialogBox.ShowCustom(null, "Dialog.Restore.Title", pPanel, () => false, false, pAcceptText,
            () => Confirmations++, "Gui.Misc.Cancel", null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);
        Host.Step(2);
        return pPanel;
    }

    /// <summary>Presses the first button and tells whether it was enabled.</summary>
    protected bool Accepts(string pShown = "OK")
    {
        var before = Confirmations;
        Host.Click(pShown);
        Host.Step();
        return Confirmations > before;
    }
}
