/*
 * Presents the organisation behind a settlement, or autarky once Settlement.IsAutark() holds, with
 * boni and forbidden techs in the details. SetAutarkyAndOrgName stores the state in IsAutark and
 * OrgName; InitHeader draws the icon and label from them, InitExpandArea the detail texts and
 * lines. UpdateMain notices a flip of autarky and redoes the header at once, but leaves the
 * details to the next UpdateDetails. Data and Settlement must both be set before InitMain.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The sponsoring organisation, or autarky in the last phase, with its boni and the techs it forbids.
/// </summary>
public class OrgHC : LabeledValueEntryController
{
    public MLLText? _DescriptionMLL;
    public MLLText? _LaunchSiteMLL;
    public Widget? _LaunchSite;
    public Widget? _LaunchSiteSeparator;
    public Widget? _BonusRoot;
    public Widget? _ForbiddenSeparator;
    public MLLText? _ForbiddenTitle;
    public Widget? _ForbiddenRoot;

    /// <summary>
    /// Remains the organisation during autarky too, since the header then still names it as a
    /// parameter of its label.
    /// </summary>
    public OrganizationDef? OrgDef => Data as OrganizationDef;

    public Settlement? Settlement { get; set; }

    public bool IsAutark { get; private set; }

    public string OrgName { get; private set; } = "";

    /// <summary>
    /// Carries a flip of autarky from UpdateMain to the next UpdateDetails, which rebuilds the
    /// lines once and clears it.
    /// </summary>
    public bool DetailsAreDirty { get; private set; }

    public static OrgHC Create()
    {
        var entry = EntryKit.PlainLine(new OrgHC());
        entry._LaunchSiteMLL = Paragraph();
        return entry.Details(
            entry._DescriptionMLL = Paragraph(),
            entry._LaunchSiteSeparator = Separator(),
            entry._LaunchSite = Column(GroupHeading("Organization.LaunchSite.Title"), entry._LaunchSiteMLL).Gap(4),
            Separator(),
            GroupHeading("Organization.Boni.Title"),
            entry._BonusRoot = EntryKit.Root(),
            entry._ForbiddenSeparator = Separator(),
            entry._ForbiddenTitle = GroupHeading("Organization.ForbiddenTechs.Title"),
            entry._ForbiddenRoot = EntryKit.Root());
    }

    public override string ToString() => $"{nameof(OrgHC)} - {Settlement?.Organization}";

    public void SetAutarkyAndOrgName()
    {
        IsAutark = Settlement!.IsAutark();
        // In autarky the name is a constant and OrgDef is not read here; otherwise OrgDef must be
        // set.
        OrgName = IsAutark ? OrganizationDef.TN_AUTARKY : OrgDef!.TechName;
    }

    public void InitHeader()
    {
        Icon = EntryKit.LoadIcon(ViewLib.GetOrganizationIconPath(OrgName));
        Label = ViewLib.GetOrganizationMLLKey(OrgName, MLLKeyType.Name);
        // The autarky label takes the organisation's name as a parameter that is itself a key. The
        // other case clears the parameters, so none stay behind from an earlier state.
        if (LabelMLLText is { } label)
        {
            (label.Params, label.ParamsAreKeys) = IsAutark
                ? ([ViewLib.GetOrganizationMLLKey(OrgDef!.TechName, MLLKeyType.Name)], true)
                : ((List<object?>?)null, false);
        }
    }

    public override void InitMain()
    {
        // Comes first because InitHeader reads both IsAutark and OrgName.
        SetAutarkyAndOrgName();
        InitHeader();
        base.InitMain();
    }

    public override void UpdateMain()
    {
        // Compares the stored flag with the live state, so the header is redone only on the update
        // where the two differ.
        if (IsAutark != Settlement!.IsAutark())
        {
            SetAutarkyAndOrgName();
            InitHeader();
            // The image and text already exist by now, so the new icon and label are handed to
            // them directly.
            IconImage?.Sprite = Icon;
            if (LabelMLLText is { } label)
            {
                label.Key = Label;
                label.Localize();
            }

            DetailsAreDirty = true;
        }

        base.UpdateMain();
    }

    public override void InitDetails()
    {
        InitExpandArea();
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        if (DetailsAreDirty)
        {
            InitExpandArea();
            DetailsAreDirty = false;
        }

        base.UpdateDetails();
    }

    public void InitExpandArea()
    {
        _DescriptionMLL?.Show(ViewLib.GetOrganizationMLLKey(OrgName, MLLKeyType.Description));
        _LaunchSite?.IsActive = !IsAutark;
        _LaunchSiteSeparator?.IsActive = !IsAutark;
        if (!IsAutark)
            _LaunchSiteMLL?.Show(ViewLib.GetOrganizationMLLKey(OrgName, MLLKeyType.LaunchSite));

        // This method runs again after a flip of autarky; without clearing, the new boni would be
        // added below the old ones.
        EntryKit.Clear(this, _BonusRoot);
        // OrgDef keeps pointing to the organisation in autarky, so the autarky boni have to come
        // from their own definition.
        var source = IsAutark ? GameDefs.OrganizationDefs.GetAutarkyDef() : OrgDef!;
        foreach (var bonus in source.Boni)
        {
            var line = EntryKit.Make<IconLabelValueEC>(ViewLib.Registered.OrganizationBonusSmallECTemplate);
            _BonusRoot?.Add(line.Node);
            line.Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(bonus.Type));
            line.Label = ViewLib.GetMLLKey(bonus.Type, MLLKeyType.Label);
            (line.Value, line.ValueFormatString) = (bonus.Value, ViewLib.GetMLLKey(bonus.Type, MLLKeyType.Value));
            line.InitController();
            line.UpdateController();
        }

        EntryKit.Clear(this, _ForbiddenRoot);
        // Separator, title and list share one condition, so an empty list leaves no heading
        // without lines.
        EntryKit.Show(!IsAutark && OrgDef!.ForbiddenTechs.Length > 0, _ForbiddenSeparator,
            _ForbiddenTitle, _ForbiddenRoot);
        // The list was cleared above, so returning here leaves no forbidden techs from the time
        // before autarky.
        if (IsAutark)
            return;

        foreach (var techName in OrgDef!.ForbiddenTechs)
        {
            var line = EntryKit.Make<TechDefEC>(ViewLib.Registered.TechDefECTemplate);
            _ForbiddenRoot?.Add(line.Node);
            line.Data = techName;
            line.InitController();
            line.MainColor = ViewLib.Registered.TextColorShortage;
            line.UpdateController();
        }
    }
}
