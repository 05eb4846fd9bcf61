namespace Tarq.Client.ViewController.EntryController;

/// <summary>One exploration: its progress, the data it collected and what it found.</summary>
public class ExplorationHC : LabeledValueEntryController
{
    public ProgressBarEC? _ProgressBar;
    public MLLText? _DescriptionMLL;
    public Widget? _DataSeparator;
    public ExplorationDataEC? _DataEC;
    public Widget? _FindingsSeparator;
    public MLLText? _FindingsTitle;
    public Widget? _FindingsRoot;

    public Exploration? Exploration => Data as Exploration;

    public ExplorationPhase ExplorationPhaseDetails { get; private set; }

    public static ExplorationHC Create()
    {
        var entry = ActivityEntry.Create(new ExplorationHC(), out var bar);
        entry._ProgressBar = bar;
        return entry.Details(
            entry._DescriptionMLL = Paragraph(),
            entry._DataSeparator = Separator(),
            entry._DataEC = ExplorationDataEC.Create(),
            entry._FindingsSeparator = Separator(),
            entry._FindingsTitle = GroupHeading(),
            entry._FindingsRoot = EntryKit.Root());
    }

    public override string ToString() => $"ExplorationHC: {Exploration}";

    public override bool CanBeLimited() => Exploration?.Phase == ExplorationPhase.Completed;

    public override void InitMain()
    {
        var exploration = Exploration!;
        ActivityEntry.SetUp(this, ViewLib.IconPath($"Act{exploration.Type}"), "Exploration.Name.Template",
            exploration.Number, _ProgressBar);
        _ProgressBar?.Mode = ProgressBarEC.ValueMode.ETA;
        base.InitMain();
    }

    public override void UpdateMain()
    {
        var exploration = Exploration!;
        if (exploration.Phase == ExplorationPhase.Running)
            ActivityEntry.ShowRunning(_ProgressBar, exploration.RemainingDays, exploration.Def.Days, "", null);
        else
            _ProgressBar?.IsActive = false;
        base.UpdateMain();
    }

    public override void InitDetails()
    {
        var exploration = Exploration!;
        if (_DataEC is { } data)
        {
            (data.Data, data.Parent) = (exploration, this);
            data.InitController();
        }

        exploration.FindingsHaveChanged = true;
        if (exploration.YieldRate > 0)
            _FindingsTitle?.Show("Exploration.Findings.TitleTemplate", exploration.YieldRate);
        else
            _FindingsTitle?.Show("Exploration.Findings.Title");
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var exploration = Exploration!;
        if (exploration.Phase != ExplorationPhaseDetails)
        {
            if (exploration.Phase == ExplorationPhase.Running)
                _DescriptionMLL?.Show("Exploration.Desc.Template",
                    exploration.Def.RequiredCrews.GetTotalSettlerCount(), exploration.Def.Days);
            else
                _DescriptionMLL?.Show("Exploration.Completed.Desc");
            ExplorationPhaseDetails = exploration.Phase;
        }

        var hasData = exploration.CollectedData > 0;
        EntryKit.Show(hasData, _DataSeparator, _DataEC);
        if (hasData)
            _DataEC?.UpdateController();

        if (exploration.FindingsHaveChanged)
        {
            EntryKit.Clear(this, _FindingsRoot);
            var hasFindings = exploration.HasFindings();
            EntryKit.Show(hasFindings, _FindingsSeparator, _FindingsTitle, _FindingsRoot);
            if (hasFindings && _FindingsRoot is not null)
            {
                exploration.Findings.Sort();
                foreach (var stack in exploration.Findings)
                    CreateSubEC(stack, EntryKit.Typed<MaterialEC>(ViewLib.Registered.MaterialECTemplate),
                        _FindingsRoot);
            }

            exploration.FindingsHaveChanged = false;
        }

        base.UpdateDetails();
    }
}
