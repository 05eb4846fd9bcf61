namespace Tarq.Client.ViewController.DialogBoxController;

// With "jump to the affected entry" on, an entry that names something the pane shows takes the player there.
public sealed partial class GameLogEntryController
{
    public void Clicked()
    {
        EEStatics.Logger?.Info("GameLogEntry clicked - {0}", Entry);
        if (!Settings.JumpToAffectedEntry)
            return;

        var pane = Client.Instance?.LocationPane as LocationPaneController;
        if (FindJump(pane) is { } jump)
        {
            DialogBox.Hide();
            jump();
        }

        Client.Instance?.GameLogDialogClosed();
    }

    /// <summary>Whether the entry leads to something that still exists.</summary>
    private bool HasJumpTarget() => FindJump(null) is not null;

    /// <summary>What selects the entry's object; none when the entry names nothing or the object is gone.</summary>
    private SimpleCallback? FindJump(LocationPaneController? pPane)
    {
        try
        {
            return Entry.LogId switch
            {
                "CmplRnD" => Jump(Settlement.ResearchedTechs.GetTech(new IdDef(Entry.Param1!).Id), tech =>
                    pPane?.SelectTechEntry(tech)),
                "ShpArv" => Jump(Settlement.Shipments.GetShipment(Whole(Entry.Amount)), shipment =>
                    pPane?.SelectShipmentEntry(shipment)),
                "CmplCstr" or "CmplEnh" or "CmplRpr" or "CmplMnt" =>
                    Jump(LoggedBuilding(), group => pPane?.SelectBuildingEntry(group)),
                "BldBrk" => Jump(BrokenBuilding(), group => pPane?.SelectBuildingEntry(group)),
                "AysNoRes" or "AysBns" or "AysRes" => Jump(Settlement.Analyses.GetAnalysis(Whole(Entry.Amount)),
                    analysis => pPane?.SelectAnalysisEntry(analysis)),
                "AbrtAys" => Jump(Settlement.Analyses.GetAnalysis(Integer(Entry.Param1!)), analysis =>
                    pPane?.SelectAnalysisEntry(analysis)),
                "CmplCss" =>
                    Jump(Settlement.Courses.GetCourse(Whole(Entry.Amount)), course => pPane?.SelectCourseEntry(course)),
                "AbrtCss" =>
                    Jump(Settlement.Courses.GetCourse(Integer(Entry.Param1!)), course =>
                        pPane?.SelectCourseEntry(course)),
                "CmplExpl" => Jump(Settlement.Explorations.GetExploration(Whole(Entry.Amount)), exploration =>
                    pPane?.SelectExplorationEntry(exploration)),
                _ => null,
            };
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or OverflowException
            or NullReferenceException or InvalidOperationException)
        {
            return null;
        }
    }

    private static SimpleCallback? Jump<T>(T? pTarget, Action<T> pSelect) where T : class =>
        pTarget is null ? null : () => pSelect(pTarget);

    /// <summary>The first group of the building, or of the enhancement's building.</summary>
    private Building? LoggedBuilding()
    {
        var id = new IdDef(Entry.Param1!);
        return Settlement.Buildings.GetBuilding(id.Category == IdCategory.Enhancement ? id.Id2 : id.Id);
    }

    /// <summary>A broken-down group of the definition first, else any of its groups.</summary>
    private Building? BrokenBuilding()
    {
        var techName = GameDefs.GetBuildingDef(Integer(Entry.Param1!)).TechName;
        return Settlement.Buildings.Find(group => group.TechName == techName && group.State == BuildingState.BrokenDown)
            ?? Settlement.Buildings.GetBuilding(techName);
    }

    private static int Whole(float pAmount) => (int)pAmount;
}
