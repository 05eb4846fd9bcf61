namespace Lib.EngineComponents;

/// <summary>
/// The settings that every entry tree shares: the logger, the colours, the global blinking phase and the templates
/// of the "more" entry and the separator. The client fills them from the view library at start-up.
/// </summary>
public static class EEStatics
{
    /// <summary>A test on a child entry; a child that is no entry is offered as none.</summary>
    public delegate bool ObjectVerifier(ExpandableEntry? pObject);

    /// <summary>Without one, failures go to the engine's log.</summary>
    public static EngineFileLogger? Logger { get; set; }

    public static Color TextColorNormal { get; set; } = Theme.TEXT;

    public static Color TextColorWarning { get; set; } = Theme.WARNING;

    public static Color TextColorConstraint { get; set; } = Theme.SHORTAGE;

    public static Color TextColorCritical { get; set; } = Theme.CRITICAL;

    public static Color SelectedTint { get; set; } = Theme.SELECTED;

    public static Color UnselectedTint { get; set; } = Color.CLEAR;

    public static bool BlinkingPhaseIsOn { get; set; }

    /// <summary>Seconds between two flips of the blinking phase.</summary>
    public static float BlinkingInterval { get; set; } = 0.5f;

    /// <summary>Seconds left until the next flip.</summary>
    public static float BlinkingCounter { get; set; }

    public static string IconPathPrefix { get; set; } = "Icons/Icon";

    public static Func<MoreHC> MoreHCTemplate { get; set; } = MoreHC.Create;

    public static Func<IView> SeparatorEntryTemplate { get; set; } = Separator;

    /// <summary>Advances the global blinking phase; the view library calls it once per frame.</summary>
    public static void UpdateBlinking()
    {
        BlinkingCounter -= Clock.FrameSeconds;
        if (BlinkingCounter > 0)
            return;

        BlinkingPhaseIsOn = !BlinkingPhaseIsOn;
        BlinkingCounter = BlinkingInterval;
    }

    /// <summary>
    /// The path of the arrow of a tendency; none for <see cref="TendencyType.None"/> and unknown values.
    /// </summary>
    public static string? GetIconPath(TendencyType pTendencyType) => pTendencyType switch
    {
        TendencyType.IsDecreasingFast => IconPathPrefix + "TcyShrinkFast",
        TendencyType.IsDecreasing => IconPathPrefix + "TcyShrink",
        TendencyType.Steady => IconPathPrefix + "TcySteady",
        TendencyType.IsIncreasing => IconPathPrefix + "TcyGrow",
        TendencyType.IsIncreasingFast => IconPathPrefix + "TcyGrowFast",
        _ => null,
    };

    internal static void LogException(Exception pFailure)
    {
        if (Logger is { } logger)
            logger.Exception(pFailure);
        else
            EngineLog.Exception(pFailure);
    }

    internal static void LogInfo(string pText, params object?[] pArgs) => Logger?.Info(pText, pArgs);
}
