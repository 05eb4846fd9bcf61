/*
 * Turns a change's origin type, id, amount and category into an icon path, a label key and the
 * label's parameters. Of decides in one ordered switch, and SettlersOfType finishes the case of a
 * single settler type. One of the two ApplyTo methods then writes the record into a tree entry or
 * an element line. ParamsAreKeys is true just for labels whose parameters hold text keys beside an
 * amount.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>How the origin of a change is named and pictured, for the breakdown entry and its line form.</summary>
internal sealed record ChangeOrigin(string? IconPath, string? LabelKey, List<object?>? LabelParams, bool ParamsAreKeys)
{
    private static string Prefix => ViewLib.IconPathPrefix;

    /// <summary>The entry's naming; <paramref name="pAsLine"/> gives the differences of the element line.</summary>
    public static ChangeOrigin Of(Change pChange, bool pAsLine)
    {
        // Fills the amount slot of the labels; the figure beside the label comes from
        // GetChangeAmount instead. An infinite over-population amount takes a label without a
        // number, so its arm must stay above the general one.
        var amount = pChange.OriginAmount;
        // A missing id becomes empty text, which sends Settlers to the general label before
        // Enum.Parse could throw on it. An Analysis has no such way out: its id must parse as an
        // integer.
        var id = pChange.OriginId ?? "";
        var property = pChange.PopulationPropertyType;
        var isProperty = pChange.Category == ValueCategory.PopulationProperty;
        // The first matching arm wins, so each guarded arm must stand above the general arm of its
        // type. Settlers fall through in steps: health gives the hostile-environment label, the
        // birth rate in a line gives neither icon nor label, an empty id gives the general label,
        // and the id "Child" goes to SettlersOfType. LackOfChildCare in a line reaches the last
        // arm, which takes the id itself as label key.
        return pChange.OriginType switch
        {
            ChangeOriginType.BuildingEnhancement => new(ViewLib.GetEnhancementIconPath(id),
                "ChangeOrigin.BuildingEnhancement.Template",
                [amount, ViewLib.GetBuildingMLLKey(pChange.OriginParent ?? "", MLLKeyType.Name),
                    ViewLib.GetEnhancementMLLKey(id, MLLKeyType.Name)], true),
            ChangeOriginType.Settlers when isProperty && (property is PopulationPropertyType.Health
                or PopulationPropertyType.Happiness || (!pAsLine && property == PopulationPropertyType.BirthRate)) =>
                new(Prefix + "Astronaut", "Settler.HostileEnvironment", null, false),
            ChangeOriginType.Settlers when isProperty && property == PopulationPropertyType.CrimeLevel =>
                new(Prefix + "CrimeLevel", "Settler.CrimeLevelChange.Template",
                    [EntryKit.CurrentSettlement?.GetSettlerCountInSettlement() ?? 0], false),
            ChangeOriginType.Settlers when isProperty => new(null, null, null, false),
            ChangeOriginType.OverPopulation when float.IsInfinity(amount) =>
                new(Prefix + "Settlers", "ChangeOrigin.TotalOverPopulation", null, false),
            ChangeOriginType.OverPopulation => new(Prefix + "Settlers", TypeLabel(), [amount], false),
            ChangeOriginType.LackOfChildCare when !pAsLine =>
                new(Prefix + "BldChildCareCenter", TypeLabel(), [amount], false),
            ChangeOriginType.CrimeLevel => new(Prefix + "CrimeLevel", TypeLabel(), null, false),
            ChangeOriginType.SettlerShortage => new(
                ViewLib.GetIconPath(GameDefs.SettlerDef.GetShortageDef(id)?.ShortageMaterialType
                    ?? MaterialType.Undefined),
                ViewLib.GetShortageMLLKey(id, MLLKeyType.Name), null, false),
            ChangeOriginType.Building when !pAsLine
                && pChange is BuildingChange { Building: var group } && group.IsQueued() =>
                new(ViewLib.GetBuildingIconPath(id), "ChangeOrigin.Building.WithState.Template",
                    [amount, ViewLib.GetBuildingMLLKey(id, MLLKeyType.Name), "Buildings.State.WaitingForMaintenance"],
                    true),
            ChangeOriginType.Building => new(ViewLib.GetBuildingIconPath(id), "ChangeOrigin.Building.Template",
                [amount, ViewLib.GetBuildingMLLKey(id, MLLKeyType.Name)], true),
            ChangeOriginType.Settlers when id == "" => new(ViewLib.GetIconPath(ChangeOriginType.Settlers),
                "ChangeOrigin.Settlers.Template", [amount, "GameElement.Settlers"], true),
            ChangeOriginType.Settlers => SettlersOfType(pChange, amount, Enum.Parse<SettlerType>(id), pAsLine),
            ChangeOriginType.Organization when id == OrganizationDef.TN_AUTARKY =>
                new(ViewLib.GetOrganizationIconPath(id),
                    ViewLib.GetOrganizationMLLKey(id, MLLKeyType.Name), null, false),
            ChangeOriginType.Organization => new(ViewLib.GetOrganizationIconPath(id),
                MLLText.GetCompositeMLL("Organization.Bonus.Template",
                    [ViewLib.GetOrganizationMLLKey(id, MLLKeyType.Name)]),
                null, false),
            ChangeOriginType.OverflowHealthDamage => new(ViewLib.GetIconPath(MaterialType.Adv_Radioactives),
                "ChangeOrigin.OverflowHealthDamage", null, false),
            ChangeOriginType.Analysis when pAsLine && pChange is BuildingChange { Building: var group } => new(
                ViewLib.GetBuildingIconPath(group.TechName), "ChangeOrigin.BuildingEnhancement.Template",
                [group.Amount, ViewLib.GetBuildingMLLKey(group.TechName, MLLKeyType.Label),
                    ViewLib.GetAnalysisBonusMLLKey(int.Parse(pChange.ChangeDef.OriginId ?? ""), MLLKeyType.Name)],
                    true),
            ChangeOriginType.Analysis => new(ViewLib.GetAnalysisBonusIconPath(int.Parse(id)),
                ViewLib.GetMLLKey(ChangeOriginType.Analysis, id, null, MLLKeyType.Name), null, false),
            _ => new(ViewLib.GetIconPath(pChange.OriginType), id, null, false),
        };

        // Only the origins named by their type ask for this: an analysis, say, has no name without its id.
        string TypeLabel() => ViewLib.GetMLLKey(pChange.OriginType, null, null, MLLKeyType.Label);
    }

    /// <summary>Applies the naming to a labeled entry before its initialisation.</summary>
    public void ApplyTo(LabeledValueEntryController pEntry)
    {
        // Without a path the entry keeps the icon it has.
        if (IconPath is not null)
            pEntry.Icon = EntryKit.LoadIcon(IconPath);
        // Key and parameters change together or not at all, since the parameters fit only the
        // template they were built for.
        if (LabelKey is null || pEntry.LabelMLLText is not { } label)
            return;

        pEntry.Label = LabelKey;
        (label.Params, label.ParamsAreKeys) = (LabelParams, ParamsAreKeys);
    }

    /// <summary>
    /// The line form differs on a missing label: it writes null over the line's label and
    /// parameters, where the entry form leaves them alone.
    /// </summary>
    public void ApplyTo(IconLabelValueEC pLine)
    {
        if (IconPath is not null)
            pLine.Icon = EntryKit.LoadIcon(IconPath);
        (pLine.Label, pLine.LabelParams, pLine.LabelParamsAreKeys) = (LabelKey, LabelParams, ParamsAreKeys);
    }

    /// <summary>
    /// The type comes from Enum.Parse in Of, which throws on an unknown name, so pType is already
    /// resolved here.
    /// </summary>
    private static ChangeOrigin SettlersOfType(Change pChange, float pAmount, SettlerType pType, bool pAsLine)
    {
        // Child and Elder have a picture of their own in the entry form only. Child with pAsLine
        // false gives the Child icon, with pAsLine true the general settlers icon.
        var icon = pAsLine || pType is not (SettlerType.Child or SettlerType.Elder)
            ? ViewLib.GetIconPath(ChangeOriginType.Settlers)
            : ViewLib.GetIconPath(pType);
        return new(icon, "ChangeOrigin.Settlers.SettlerType.Template",
            [pAmount, "GameElement.Settlers", ViewLib.GetMLLKey(pType, MLLKeyType.Label)], true);
    }
}
