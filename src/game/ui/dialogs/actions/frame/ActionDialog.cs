namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// What every action dialog shares: the question that names the object, the buttons that start or resume the action,
/// and the parts of a requirement block. The Yes button calls the model without asking again, because the opener has
/// already tested the action for the shortage flag.
/// </summary>
public static class ActionDialog
{
    /// <summary>A shortage wins over resuming.</summary>
    public static string GetQuestionKey(string pTemplate, bool pHasShortage, bool pIsResume) =>
        string.Format(pTemplate, pHasShortage ? "Shortage" : pIsResume ? "Resume" : "Start");

    /// <summary>Sets the question, coloured for a shortage, and then localises every text of the body.</summary>
    public static void AskQuestion(DialogBoxPanel pBody, MLLText pQuestion, string pKey, bool pHasShortage)
    {
        pQuestion.Key = pKey;
        pQuestion.Label.Color =
            pHasShortage ? ViewLib.Registered.TextColorShortage : ViewLib.Registered.TextColorNormal;
        MLLText.LocalizeChildren(pBody.Node);
    }

    /// <summary>
    /// Shows the body: with a shortage only Cancel, which may still run a callback; otherwise Yes with the action and
    /// No.
    /// </summary>
    public static void Show(string? pIcon, string pTitle, DialogBoxPanel pBody, bool pHasShortage, SimpleCallback pYes,
        DialogBoxWidthMode pWidthMode = DialogBoxWidthMode.Broad, SimpleCallback? pCancel = null,
        SimpleCallback? pNo = null)
    {
        if (pHasShortage)
            DialogBox.ShowCustom(pIcon, pTitle, pBody, "Gui.Misc.Cancel", pCancel, null, null, pWidthMode,
                DialogBoxHeightMode.FlexCenter);
        else
            DialogBox.ShowCustom(pIcon, pTitle, pBody, "Gui.Misc.Yes", pYes, "Gui.Misc.No", pNo, pWidthMode,
                DialogBoxHeightMode.FlexCenter);
    }

    /// <summary>The body of a template, or a clear failure when the view library has none.</summary>
    public static T Instantiate<T>(Func<DialogBoxPanel>? pTemplate, string pName) where T : DialogBoxPanel =>
        pTemplate?.Invoke() as T ?? throw new InvalidOperationException($"The view library has no template '{pName}'.");

    public static T Instantiate<T>(Func<BaseDC>? pTemplate, string pName) where T : BaseDC =>
        pTemplate?.Invoke() as T ?? throw new InvalidOperationException($"The view library has no template '{pName}'.");

    /// <summary>A block under the root, filled and then refreshed, as every dialog creates its blocks.</summary>
    public static T AddBlock<T>(T pBlock, Widget pRoot, Action<T>? pSetUp = null) where T : BaseDC
    {
        pRoot.Add(pBlock.Node);
        pSetUp?.Invoke(pBlock);
        pBlock.InitController();
        pBlock.UpdateController();
        return pBlock;
    }

    /// <summary>The state-check block over the groups of a type, when the colony has any.</summary>
    public static void AddStateCheck(Settlement pSettlement, string pBuildingTechName,
        BuildingState[] pForbidden, Widget pRoot)
    {
        var groups = pSettlement.Buildings.GetBuildings(pBuildingTechName);
        if (groups.Count == 0)
            return;

        AddBlock(Instantiate<BuildingCheckerDC>(ViewLib.Registered.BuildingCheckerDCTemplate,
            "BuildingCheckerDCTemplate"), pRoot,
            block => (block.Data, block.ForbiddenStates) = (groups, pForbidden));
    }

    /// <summary>A line created by the template, initialised and refreshed at once.</summary>
    public static T AddLine<T>(T pLine, Widget pRoot, object? pData, Component? pParent = null,
        Action<T>? pSetUp = null) where T : BaseEC
    {
        pRoot.Add(pLine.Node);
        (pLine.Data, pLine.Parent) = (pData, pParent);
        pSetUp?.Invoke(pLine);
        pLine.InitController();
        pLine.UpdateController();
        return pLine;
    }

    public static SettlerGroupEC NewSettlerLine() => (SettlerGroupEC)ViewLib.Registered.SettlerGroupECTemplate();

    public static MaterialEC NewMaterialLine() => (MaterialEC)ViewLib.Registered.MaterialECTemplate();

    public static Func<SettlerGroupEC> SettlerLineTemplate => NewSettlerLine;

    public static Func<MaterialEC> MaterialLineTemplate => NewMaterialLine;

    /// <summary>Destroys the lines under a root and forgets them as children of the block.</summary>
    public static void DestroyLines(BaseDC pBlock, Widget pRoot)
    {
        var lines = pRoot.Children.SelectMany(child => child.Components).ToHashSet();
        pBlock.Children.RemoveAll(lines.Contains);
        pRoot.DestroyChildren();
    }
}
