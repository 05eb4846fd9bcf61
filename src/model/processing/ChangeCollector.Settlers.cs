/*
 * Turns the settlers at home into changes, first from the settler definition's list and then from
 * three causes of unhappiness. Collect runs it after the buildings and before the boni, and only
 * with someone at home, which the divisions by mSettlersAtHome rely on. The entries are plain
 * Change objects, so Add lists them without indexing them, and no bonus or enhancement is grouped
 * beneath them.
 */
namespace Tarq.Shared;

// What the settlers at home consume and cause, and what makes them unhappy.
internal sealed partial class ChangeCollector
{
    /// <summary>What unhappiness lowers, its type's name read once.</summary>
    private static readonly ValueDef HAPPINESS =
        new(ValueCategory.PopulationProperty, nameof(PopulationPropertyType.Happiness));

    /// <summary>
    /// Null means not counted yet, so a count of 0 is kept as well.
    /// </summary>
    private int? mChildren;
    private int? mElders;

    private static SettlerDef SettlerDef => GameDefs.SettlerDef;

    private int Children => mChildren ??= mPopulation.GetTotalSettlerCount(SettlerType.Child);

    private int Elders => mElders ??= mPopulation.GetTotalSettlerCount(SettlerType.Elder);

    private void CollectSettlers()
    {
        foreach (var def in SettlerDef.ChangeDefs)
        {
            // Without a population property the result is null, which IsActive lets through:
            // consumption is never held back.
            var property = GetProperty(def);
            if (IsActive(property))
                CollectSettlerChange(def, property);
        }

        CollectOverPopulation();
        CollectLackOfChildCare();
        CollectFearOfCrime();
    }

    private void CollectSettlerChange(ChangeDef pDef, PopulationPropertyType? pProperty)
    {
        switch (pProperty)
        {
            case null:
                CollectConsumption(pDef);
                break;
            case PopulationPropertyType.CrimeLevel:
                // Only heads above the threshold count: with a threshold of 100, 130 at home give
                // 30, and 80 give 0, which is still listed.
                var crowd = Math.Max(mSettlersAtHome - SettlerDef.CrimeLevelSettlerThreshold, 0);
                Add(new Change(new ChangeDef(pDef), crowd));
                break;
            case PopulationPropertyType.BirthRate:
                Add(new Change(new ChangeDef(pDef), 1));
                break;
            default:
                // Shown per settler, but the same in total whatever their number.
                var perSettler = new ChangeDef(pDef) { ChangeAmount = pDef.ChangeAmount / mSettlersAtHome };
                Add(new Change(perSettler, mSettlersAtHome));
                break;
        }
    }

    private void CollectConsumption(ChangeDef pDef)
    {
        var (children, elders) = (Children, Elders);
        // With 10 at home, 2 children and 1 elder, 7 consume at the full rate.
        Add(new Change(new ChangeDef(pDef), mSettlersAtHome - children - elders));
        Add(new Change(Scaled(SettlerDef.ChildConsumptionFactor), children, nameof(SettlerType.Child)));
        Add(new Change(Scaled(SettlerDef.ElderConsumptionFactor), elders, nameof(SettlerType.Elder)));

        ChangeDef Scaled(float pFactor) => new(pDef) { ChangeAmount = pDef.ChangeAmount * pFactor };
    }

    private void CollectOverPopulation()
    {
        // Held as a float so that the share keeps its fraction: 50 at home with room for 40 give
        // 0.2. Spare room makes it negative and adds nothing.
        float homeless = mSettlersAtHome - mBuildings.GetTotalLivingSpace(pConsiderState: true);
        var share = homeless / mSettlersAtHome;
        if (share > 0 && mBuildings.IsLivingSpaceActive())
            AddUnhappiness(SettlerDef.OverPopulationUnhappiness, ChangeOriginType.OverPopulation, share);
    }

    private void CollectLackOfChildCare()
    {
        var children = Children;
        var uncaredFor = children - mBuildings.GetChildCareCapacity(pConsiderState: true);
        if (uncaredFor <= 0 || !mPopulation.IsBirthingActive())
            return;

        // Spread over the whole population: 5 uncared-for children among 100 settlers cause a
        // twentieth of the full unhappiness.
        var perChild = SettlerDef.LackOfChildCareUnhappiness / Everyone;
        AddUnhappiness(perChild, ChangeOriginType.LackOfChildCare, uncaredFor);
    }

    private void CollectFearOfCrime()
    {
        // The excess goes into the rate, so the amount stays 1.
        var excess = mPopulation.CrimeLevel - SettlerDef.CrimeLevelUnhappinessThreshold;
        if (excess > 0 && mPopulation.IsCrimeLevelActive())
            AddUnhappiness(excess * SettlerDef.CrimeLevelUnhappiness, ChangeOriginType.CrimeLevel, 1);
    }

    /// <summary>
    /// Callers pass a positive rate; the sign is turned here.
    /// </summary>
    private void AddUnhappiness(float pRate, ChangeOriginType pOrigin, float pOriginAmount) =>
        Add(new Change(new ChangeDef(HAPPINESS, -pRate, pOrigin, null), pOriginAmount));
}
