namespace Tarq.Client.ViewController.EntryController;

/// <summary>The explorations, newest first, with how much of the land is explored and a start line per kind.</summary>
public class ExplorationsHC : LabeledValueEntryController
{
    public MLLText? _DescriptionMLL;
    public IconLabelValueEC? _ExploredAreas;
    public IconLabelValueEC? _YieldRate;
    public IconLabelValueEC? _Explore5dController;
    public IconLabelValueEC? _Explore25dController;
    public IconLabelValueEC? _Explore125dController;
    public Button? _Explore5dButton;
    public Button? _Explore25dButton;
    public Button? _Explore125dButton;
    public IconButtonController? _Explore5dButtonController;
    public IconButtonController? _Explore25dButtonController;
    public IconButtonController? _Explore125dButtonController;

    public Explorations? Explorations => Data as Explorations;

    private Settlement Settlement => Explorations!.Settlement;

    public static ExplorationsHC Create()
    {
        var entry = EntryKit.TopLine(new ExplorationsHC(), ViewLib.GetIconPath(ActionType.Explore),
            "Exploration.Entry.Label", null);
        entry._ExploredAreas = EntryKit.Line();
        entry._YieldRate = EntryKit.Line();
        entry._Explore5dController = ActivityList.StartLine(out entry._Explore5dButton, entry.ClickedExplore5d,
            ViewLib.GetIconPath(ActionType.Explore5d));
        entry._Explore25dController = ActivityList.StartLine(out entry._Explore25dButton, entry.ClickedExplore25d,
            ViewLib.GetIconPath(ActionType.Explore25d));
        entry._Explore125dController = ActivityList.StartLine(out entry._Explore125dButton, entry.ClickedExplore125d,
            ViewLib.GetIconPath(ActionType.Explore125d));
        return entry.Details(
            entry._DescriptionMLL = Paragraph("Exploration.Entry.Desc"),
            entry._ExploredAreas,
            entry._YieldRate,
            Separator(),
            entry._Explore5dController,
            entry._Explore25dController,
            entry._Explore125dController);
    }

    public override void InitMain()
    {
        (_Explore5dButtonController, _Explore25dButtonController, _Explore125dButtonController) =
            (EntryKit.ControllerOf(_Explore5dButton), EntryKit.ControllerOf(_Explore25dButton),
                EntryKit.ControllerOf(_Explore125dButton));
        base.InitMain();
    }

    public override string ToString() => ActivityList.Text(nameof(ExplorationsHC), Explorations?.List.Count);

    public override void InitHierarchical()
    {
        ActivityList.Limit(this);
        base.InitHierarchical();
    }

    public override void UpdateHierarchical()
    {
        ActivityList.AddRecords(this, Explorations!.List, exploration => exploration.Number,
            EntryKit.Typed<ExplorationHC>(ViewLib.Registered.ExplorationHCTemplate));
        base.UpdateHierarchical();
    }

    public void SelectExplorationEntry(Exploration pExploration) => ActivityList.Select(this, pExploration);

    public override void InitDetails()
    {
        _DescriptionMLL?.Localize();
        var techs = Settlement.ResearchedTechs;
        ActivityList.InitStartLine(_Explore5dController, "Exploration.Completed5d.Label",
            "Exploration.Completed.ValueTemplate",
            techs.HasResearched("Explore5d"));
        ActivityList.InitStartLine(_Explore25dController, "Exploration.Completed25d.Label",
            "Exploration.Completed.ValueTemplate",
            techs.HasResearched("Explore25d"));
        ActivityList.InitStartLine(_Explore125dController, "Exploration.Completed125d.Label",
            "Exploration.Completed.ValueTemplate",
            techs.HasResearched("Explore125d"));
        ActivityList.InitStartLine(_ExploredAreas, "Exploration.ExploredArea.Label",
            "Exploration.ExploredArea.ValueTemplate", true);
        ActivityList.InitStartLine(_YieldRate, "Exploration.YieldRate.Label",
            "Exploration.YieldRate.ValueTemplate", true);
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var techs = Settlement.ResearchedTechs;
        UpdateLine(_Explore5dController, _Explore5dButtonController, ExplorationType.Explore5d,
            techs.HasResearched("Explore5d"));
        UpdateLine(_Explore25dController, _Explore25dButtonController, ExplorationType.Explore25d,
            techs.HasResearched("Explore25d"));
        UpdateLine(_Explore125dController, _Explore125dButtonController, ExplorationType.Explore125d,
            techs.HasResearched("Explore125d"));
        var explored = Explorations!.GetExploredArea();
        foreach (var (line, value) in new[] { (_YieldRate, 1 - explored), (_ExploredAreas, explored) })
        {
            if (line is null)
                continue;

            line.Value = value;
            line.UpdateController();
        }

        base.UpdateDetails();
    }

    public void ClickedExplore5d() => Explore(ExplorationType.Explore5d, _Explore5dButtonController);

    public void ClickedExplore25d() => Explore(ExplorationType.Explore25d, _Explore25dButtonController);

    public void ClickedExplore125d() => Explore(ExplorationType.Explore125d, _Explore125dButtonController);

    private void UpdateLine(IconLabelValueEC? pLine, IconButtonController? pButton,
        ExplorationType pType, bool pIsResearched) =>
        ActivityList.UpdateStartLine(pLine, pButton, pIsResearched, ExploreAction.CanStart(pType, Settlement),
            Explorations!.GetExplorationCount(pType, ExplorationPhase.Completed));

    private void Explore(ExplorationType pType, IconButtonController? pButton)
    {
        ExplorePanelController.ShowDialog(Settlement, pType, pButton?.HasShortage ?? false);
    }
}
