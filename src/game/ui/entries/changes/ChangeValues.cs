namespace Tarq.Client.ViewController.EntryController;

/// <summary>The figure of a change: its displayed value and the text key that formats it.</summary>
internal static class ChangeValues
{
    public static (float Value, string Format) Of(Change pChange, float pAmount, float pThreshold)
    {
        var isSignificant = pAmount >= pThreshold || pAmount <= -pThreshold;
        if (pChange.Category == ValueCategory.SettlementMaterial)
        {
            var value = ViewLib.GetDisplayedChangeValue(pChange.MaterialType, pAmount);
            return (value, ViewLib.GetMLLKey(pChange.MaterialType,
                isSignificant ? MLLKeyType.ChangeValue : MLLKeyType.ChangeValueMinimal));
        }

        return isSignificant
            ? (ViewLib.GetDisplayedChangeValue(pChange.PopulationPropertyType, pAmount),
                ViewLib.GetMLLKey(pChange.PopulationPropertyType, MLLKeyType.ChangeValue))
            : (pAmount, "ChangeOrigin.MinimalValue");
    }

    /// <summary>The change in the off phase and the shortfall in the on phase.</summary>
    public static (float Value, string Format) Shortage(Change pChange, float pAmount, bool pIsOnPhase) => pIsOnPhase
        ? (ViewLib.GetDisplayedChangeValue(pChange.MaterialType, pChange.ShortageAmount),
            ViewLib.GetMLLKey(pChange.MaterialType, MLLKeyType.ShortageValue))
        : (ViewLib.GetDisplayedChangeValue(pChange.MaterialType, pAmount),
            ViewLib.GetMLLKey(pChange.MaterialType, MLLKeyType.ChangeValue));

    /// <summary>The total of a list, by the value types of its first change.</summary>
    public static (float Value, string Format) Sum(Changes pChanges)
    {
        var first = pChanges[0];
        var total = pChanges.GetTotalChangeAmount(true, true, true);
        return first.Category == ValueCategory.SettlementMaterial
            ? (ViewLib.GetDisplayedChangeValue(first.MaterialType, total), ViewLib.GetMLLKey(first.MaterialType,
                MLLKeyType.ChangeValue))
            : (ViewLib.GetDisplayedChangeValue(first.PopulationPropertyType, total),
                ViewLib.GetMLLKey(first.PopulationPropertyType, MLLKeyType.ChangeValue));
    }
}
