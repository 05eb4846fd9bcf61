namespace Lib.EngineComponents;

// The keys that answer a dialog as its buttons do.
public sealed partial class DialogBox
{
    /// <summary>
    /// Enter presses the first button, the one that accepts. Escape presses the second, which declines; in a dialog
    /// with a single button Escape presses that one, except where the dialog leaves the views behind it to be worked:
    /// such a dialog, as a new game's choice of its landing site, waits for its answer.
    /// </summary>
    private Button? ButtonForKey(Key pKey)
    {
        var variant = Current;
        if (!IsShowing || !variant.ButtonPanel.IsActive)
            return null;

        return pKey switch
        {
            Key.Enter => variant.Button1,
            Key.Escape when variant.Button2.IsActive => variant.Button2,
            Key.Escape when !AllowBackgroundClicks => variant.Button1,
            _ => null,
        };
    }

    private static void AnswerKey(KeyEvent pKey) => Instance?.ButtonForKey(pKey.Key)?.Press();

    /// <summary>
    /// A control behind a dialog that blocks the views keeps no focus, so that keys go to the dialog.
    /// </summary>
    private void TakeFocusFromBehind()
    {
        if (!AllowBackgroundClicks && Gui.Focus is { } focus && !IsWithin(focus, Widget))
            Gui.Focus = null;
    }

    private static bool IsWithin(Node pNode, Node pAncestor)
    {
        for (var node = pNode.Parent; node is not null; node = node.Parent)
        {
            if (node == pAncestor)
                return true;
        }

        return false;
    }
}
