namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Presents the organisation behind the launch site that the player clicked on Earth: who they are, where they launch
/// from, the terms they offer and the techs they forbid. The choice itself is the click; the intro confirms it.
/// </summary>
public sealed class ChooseOrganizationPanelController : DialogBoxPanel
{
    private const float ORGANIZATION_ICON_SIZE = 48;

    /// <summary>
    /// On a screen held upright the dialog stands above the Earth: the terms then show this high at most and scroll,
    /// so that the globe with its launch sites stays clear below.
    /// </summary>
    private const float UPRIGHT_TERMS_HEIGHT = 4.5f * Theme.LINE_HEIGHT;

    /// <summary>None until a launch site is clicked.</summary>
    public OrganizationDef? OrganizationDef { get; set; }

    public MLLText _Hint { get; private set; } = null!;

    public Widget _Header { get; private set; } = null!;

    public Image _Icon { get; private set; } = null!;

    public MLLText _Name { get; private set; } = null!;

    public MLLText _Description { get; private set; } = null!;

    public Widget _LaunchSite { get; private set; } = null!;

    public MLLText _LaunchSiteValue { get; private set; } = null!;

    /// <summary>Receives the heading of the terms, a line per bonus and a line per forbidden tech.</summary>
    public Stack _BonusRoot { get; private set; } = null!;

    /// <summary>Holds the terms; it scrolls only upright.</summary>
    public ScrollView _Terms { get; private set; } = null!;

    private bool HasOrganization => !string.IsNullOrEmpty(OrganizationDef?.TechName);

    /// <summary>Until a site is clicked, only the hint shows.</summary>
    public static ChooseOrganizationPanelController Create()
    {
        var panel = new ChooseOrganizationPanelController();
        panel.Hosting(Column(
            panel._Hint = Paragraph("Dialog.ChooseOrganization.Message"),
            panel._Header = Row(
                    panel._Icon = Icon(pSize: ORGANIZATION_ICON_SIZE).Colored(Theme.ACCENT),
                    panel._Name = Title().Flexible())
                .Items(Align.Center).Gap(Theme.WIDE_GAP).Named("Header").Hidden(),
            panel._Description = Paragraph().Named("Description").Hidden(),
            panel._LaunchSite = Row(
                    LineIcon(ViewLib.IconPath("Shipment2")),
                    Caption("Dialog.ChooseOrganization.LaunchSite"),
                    panel._LaunchSiteValue = Figure())
                .Items(Align.Center).Gap(Theme.GAP + 4).MinHeight(Theme.LINE_HEIGHT).Named("Launch site").Hidden(),
            panel._Terms = new ScrollView().Named("Terms").Hidden())
            .Gap(Theme.WIDE_GAP));
        panel._BonusRoot = panel._Terms.Content;
        return panel;
    }

    public void InitController() => UpdateController();

    /// <summary>Rebuilds the presentation for the organisation now set.</summary>
    public void UpdateController()
    {
        _BonusRoot.DestroyChildren();
        _Hint.IsActive = !HasOrganization;
        _Header.IsActive = _Description.IsActive = _LaunchSite.IsActive = _Terms.IsActive = HasOrganization;
        if (!HasOrganization)
            _Hint.Show("Dialog.ChooseOrganization.Message");
        else
            Present(OrganizationDef!);

        UpdateAcceptButton();
    }

    public void ValueChanged() => UpdateAcceptButton();

    public override bool IsInputValid() => HasOrganization;

    /// <summary>The screen may turn while the dialog shows.</summary>
    protected override void OnFrame()
    {
        var isUpright = Device.ScreenSize.X < Device.ScreenSize.Y;
        float? height = isUpright && _BonusRoot.Height > UPRIGHT_TERMS_HEIGHT ? UPRIGHT_TERMS_HEIGHT : null;
        if (_Terms.PreferredHeight != height)
            _Terms.PreferredHeight = height;
    }

    /// <summary>
    /// A forbidden tech is listed below the boni, with no heading of its own, in the shortage colour.
    /// </summary>
    private void Present(OrganizationDef pDef)
    {
        if (Sprites.Load(ViewLib.GetOrganizationIconPath(pDef.TechName)) is { } icon)
            _Icon.Sprite = icon;

        _Name.Show(ViewLib.GetOrganizationMLLKey(pDef.TechName, MLLKeyType.Name));
        _Description.Show(ViewLib.GetOrganizationMLLKey(pDef.TechName, MLLKeyType.Description));
        _LaunchSiteValue.Show(ViewLib.GetOrganizationMLLKey(pDef.TechName, MLLKeyType.LaunchSite));
        _BonusRoot.AddView(BonusTitle());
        foreach (var bonus in pDef.Boni)
            AddLine(Library.OrganizationBonusECTemplate, line => Describe(line, bonus));
        foreach (var tech in pDef.ForbiddenTechs)
            AddLine(Library.TechDefBigECTemplate, line => MarkForbidden(line, tech));
    }

    private static ViewLib Library => ViewLib.Registered;

    private MLLText BonusTitle()
    {
        var title = Library.OrganizationBonusTitleTemplate();
        title.Key = "Dialog.ChooseOrganization.Boni";
        title.Localize();
        return title.Named("Terms title");
    }

    /// <summary>Adds a line from the library's template and lets the caller fill and show it.</summary>
    private void AddLine(Func<BaseEC> pTemplate, Action<BaseEC> pFill)
    {
        var line = pTemplate();
        _BonusRoot.AddView(line);
        pFill(line);
    }

    private static void Describe(BaseEC pLine, OrganizationBonus pBonus)
    {
        if (pLine is IconLabelValueEC line)
        {
            line.Icon = Sprites.Load(ViewLib.GetIconPath(pBonus.Type));
            line.Label = ViewLib.GetMLLKey(pBonus.Type, MLLKeyType.Label);
            line.Value = pBonus.Value;
            line.ValueFormatString = ViewLib.GetMLLKey(pBonus.Type, MLLKeyType.Value);
        }

        pLine.InitController();
        pLine.UpdateController();
    }

    /// <summary>
    /// The tech's own line, not researched, in the shortage colour; the heading of the terms names them.
    /// </summary>
    private static void MarkForbidden(BaseEC pLine, string pTechName)
    {
        pLine.Data = pTechName;
        pLine.InitController();
        if (pLine is IconLabelValueEC line)
            line.MainColor = Library.TextColorShortage;
        pLine.UpdateController();
    }
}
