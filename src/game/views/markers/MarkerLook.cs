/*
 * Turns a render mode into an immutable description of the parts and tint that a marker shows. Of
 * picks the mode's arm, which starts from a shared base look and changes it using
 * with-expressions, so an edit to Spot reaches the looks built on it. Nothing is cached: library
 * colours and player settings are read at each call, so a marker shows a change only once it asks
 * again.
 */
using static Tarq.Client.ViewController.LocationRenderMode;

namespace Tarq.Client.ViewController;

/// <summary>The parts that a marker shows in a render mode, and their colour.</summary>
public sealed record MarkerLook(Color Color)
{
    public const string HOUSE = "House";
    public const string CROSS_HAIR = "CrossHair";

    public bool HasHalo { get; init; } = true;

    public bool HasName { get; init; }

    /// <summary>
    /// Matters only while the name shows; looks built on AsSet can have this set with HasName off.
    /// </summary>
    public bool IsNameLarge { get; init; }

    public bool IsAnimated { get; init; }

    /// <summary>The name of the still sprite's picture, when one shows.</summary>
    public string? StillSprite { get; init; }

    public bool HasCircle { get; init; }

    /// <summary>
    /// Null until a library exists; the looks then fall back on the theme's colours.
    /// </summary>
    private static ViewLib? Library => ViewLib.instance;

    private static MarkerLook Spot => new(Library?.TextColorNormal ?? Theme.TEXT);

    private static MarkerLook Announced => Spot with { HasName = true, IsNameLarge = true };

    private static MarkerLook LaunchSite => Announced with { Color = Library?.TextColorCritical ?? Theme.CRITICAL };

    private static MarkerLook AsSet =>
        Spot with { HasName = Settings.ShowSettlementNames, HasCircle = Settings.ShowLicensedAreas };

    public static MarkerLook Of(LocationRenderMode pMode) => pMode switch
    {
        None => new(Library?.UnselectedTint ?? Color.CLEAR) { HasHalo = false },
        LaunchSiteNotSelected => LaunchSite,
        LaunchSiteSelected => LaunchSite with { IsAnimated = true },
        OwnSettlementDetails or OtherSettlementBackground => Spot,
        OwnSettlementBackground or OwnSettlementNotSelected => AsSet with { StillSprite = HOUSE },
        OwnSettlementSelected or OtherSettlementSelected => AsSet with { IsNameLarge = true, IsAnimated = true },
        OwnSettlementRelocating => Announced with { IsAnimated = true },
        OtherSettlementDetails => AsSet with { IsNameLarge = true, StillSprite = CROSS_HAIR },
        OtherSettlementNotSelected => AsSet,
        _ => throw new ArgumentException($"Render mode '{pMode}' not supported!"),
    };
}
