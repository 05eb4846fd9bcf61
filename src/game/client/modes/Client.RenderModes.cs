namespace Tarq.Client;

// Which scene shows behind the interface: the sun, Earth, the globe of Tarq or the settlement's grid.
public sealed partial class Client
{
    public void SetRenderMode(RenderMode pNewRenderMode)
    {
        if (pNewRenderMode == RenderMode.Undefined || pNewRenderMode == RenderMode)
            return;

        if (pNewRenderMode == RenderMode.Grid && !IsGridCreated)
        {
            RequestGrid();
            return;
        }

        RenderMode = pNewRenderMode;
        var location = pNewRenderMode == RenderMode.Tarq ? Settlement ?? SelectedLocation : null;
        _Space?.Show(pNewRenderMode, location);
        if (pNewRenderMode == RenderMode.Tarq)
            PrepareTarqCamera();
        LocationPane?.SetRenderMode(pNewRenderMode);
        Settings.AppStartOngoing = false;
    }

    /// <summary>
    /// The grid is built where the own settlement lies, whatever location is selected. A creation that ended without
    /// a grid, or whose dialog gave way to another, is started anew.
    /// </summary>
    private void RequestGrid()
    {
        if (Settlement is not { } settlement || TarqVC?.Grid is null || IsGridUnderCreation)
            return;

        TarqVC.CreateGrid(settlement.Coord, settlement);
    }

    public void SetGuiMode(GuiMode pNewGuiMode)
    {
        if (pNewGuiMode == GuiMode.Undefined || pNewGuiMode == GuiMode)
            return;

        GuiMode = pNewGuiMode;
        if (RenderMode == RenderMode.Tarq && ViewLib.IsTitleBarOnly(pNewGuiMode))
            CenterSelectedLocation();
        LocationPane?.SetGuiMode(pNewGuiMode);
    }

    public void SetRenderAnchor(RenderAnchor pNewRenderAnchor)
    {
        if (pNewRenderAnchor == RenderAnchor.Undefined || pNewRenderAnchor == RenderAnchor)
            return;

        RenderAnchor = pNewRenderAnchor;
        LocationPane?.SetRenderAnchor(pNewRenderAnchor);
    }

    public void SetLocationDetails(LocationDetails pNewLocationDetails)
    {
        if (pNewLocationDetails == LocationDetails.Undefined || pNewLocationDetails == LocationDetails)
            return;

        LocationDetails = pNewLocationDetails;
        if (RenderMode != RenderMode.Tarq || TarqVC is null)
            return;

        TarqVC.SetLocationRenderParameters(GuiMode, pNewLocationDetails);
        TarqVC.UpdateGlobeLocations();
    }

    public void SetRenderParameters(RenderMode pRenderMode, RenderAnchor pRenderAnchor, LocationDetails pRenderInput)
    {
        SetRenderMode(pRenderMode);
        SetRenderAnchor(pRenderAnchor);
        SetLocationDetails(pRenderInput);
    }
}
