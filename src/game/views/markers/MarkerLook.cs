using static Tarq.Client.ViewController.LocationRenderMode;

namespace Tarq.Client.ViewController;

/// <summary>The parts that a marker shows besides its halo.</summary>
public sealed record MarkerLook(Color Color)
{
    public bool HasName { get; init; }

    public bool IsNameLarge { get; init; }

    public bool IsAnimated { get; init; }

    public Texture? StillSprite { get; init; }

    public bool HasCircle { get; init; }

    private static MarkerLook Spot => new(Theme.TEXT);

    private static MarkerLook Announced => Spot with { HasName = true, IsNameLarge = true };

    private static MarkerLook AsSet =>
        Spot with { HasName = Settings.ShowSettlementNames, HasCircle = Settings.ShowLicensedAreas };

    /// <summary>None for a marker that does not show at all.</summary>
    public static MarkerLook? Of(LocationRenderMode pMode) => pMode switch
    {
        None => null,
        LaunchSiteNotSelected => Announced with { Color = Theme.CRITICAL },
        LaunchSiteSelected => Announced with { Color = Theme.CRITICAL, IsAnimated = true },
        OwnSettlementDetails or OtherSettlementBackground => Spot,
        OwnSettlementBackground or OwnSettlementNotSelected => AsSet with { StillSprite = MarkerPictures.HOUSE },
        OwnSettlementSelected or OtherSettlementSelected => AsSet with { IsNameLarge = true, IsAnimated = true },
        OwnSettlementRelocating => Announced with { IsAnimated = true },
        OtherSettlementDetails => AsSet with { IsNameLarge = true, StillSprite = MarkerPictures.CROSS_HAIR },
        OtherSettlementNotSelected => AsSet,
        _ => throw new ArgumentException($"Render mode '{pMode}' not supported!"),
    };
}
