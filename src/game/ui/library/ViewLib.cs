namespace Tarq.Client;

/// <summary>
/// The client's view library: the templates that the client copies, the colours and tints of the interface, and the
/// measures of the dialog box. Everything reaches it through <see cref="Registered"/>,
/// or through <see cref="instance"/> where it may be missing.
/// </summary>
public partial class ViewLib : Component
{
    /// <summary>The registered library; null until the first one is created.</summary>
    public static ViewLib? instance { get; private set; }

    /// <summary>The registered library, for code that cannot go on without one; throws when none is set up.</summary>
    public static ViewLib Registered =>
        instance ?? throw new InvalidOperationException("The view library is not set up: no scene holds one yet.");

    public Color TextColorNormal { get; set; } = Theme.TEXT;
    public Color TextColorWarning { get; set; } = Theme.WARNING;
    public Color TextColorCritical { get; set; } = Theme.CRITICAL;
    public Color TextColorShortage { get; set; } = Theme.SHORTAGE;
    public Color SelectedTint { get; set; } = Theme.SELECTED;
    public Color UnselectedTint { get; set; } = Color.CLEAR;

    public float DialogBoxWidth { get; set; } = 1040;
    public float DialogBoxWidthBroad { get; set; } = 1480;
    public float DialogBoxHeight { get; set; } = 660;
    public float DialogBoxHeightBroad { get; set; } = 920;
    public float DialogBoxScreenMargin { get; set; } = 48;

    /// <summary>Seconds between two flips of the blinking phase.</summary>
    public float BlinkingInterval { get; set; } = 0.5f;

    /// <summary>The effects of working buildings, by name.</summary>
    public List<Particles> ParticleEffectTemplates { get; } =
        [.. Art.BuildingEffects.Styles.Select(pair => new Particles(pair.Key, pair.Value))];

    /// <summary>The warning and critical colours; every other severity reads normally.</summary>
    public static Color GetSeverityColor(Severity pSeverity) => pSeverity switch
    {
        Severity.Warning => Registered.TextColorWarning,
        Severity.Critical => Registered.TextColorCritical,
        _ => Registered.TextColorNormal,
    };

    /// <summary>The first effect of that name, to be copied; none when there is none.</summary>
    public Particles? GetParticleEffectTemplate(string pName) =>
        ParticleEffectTemplates.Find(effect => effect.Name == pName);

    public static void ThrowAlreadyInitializedException(Type pType) =>
        throw new InvalidOperationException($"{pType.Name} already initialized!");

    public static void ThrowNotYetInitializedException(Type pType) =>
        throw new InvalidOperationException($"{pType.Name} used without being initialized!");

    public static void ThrowNotYetCreatedException(Type pType) =>
        throw new InvalidOperationException($"{pType.Name} used without being created!");

    /// <summary>
    /// Hands the colours, the blinking interval and the framework's own templates to the entry trees.
    /// </summary>
    public static void FillEntryStatics()
    {
        var library = Registered;
        EEStatics.TextColorNormal = library.TextColorNormal;
        EEStatics.TextColorWarning = library.TextColorWarning;
        EEStatics.TextColorCritical = library.TextColorCritical;
        EEStatics.TextColorConstraint = library.TextColorShortage;
        EEStatics.SelectedTint = library.SelectedTint;
        EEStatics.UnselectedTint = library.UnselectedTint;
        EEStatics.BlinkingInterval = library.BlinkingInterval;
        EEStatics.MoreHCTemplate = library.MoreHCTemplate;
        EEStatics.SeparatorEntryTemplate = library.SeparatorEntryTemplate;
        EEStatics.IconPathPrefix = IconPathPrefix;
    }

    /// <summary>The only work of the library in a frame: it moves the blinking of every entry.</summary>
    protected override void OnFrame() => EEStatics.UpdateBlinking();

    /// <summary>The first library stays; a later one takes its node away with it.</summary>
    protected override void OnAttached()
    {
        if (instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }

        instance = this;
        FillEntryStatics();
        InitFormatter();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }
}
