namespace Tarq.Shared;

public static partial class GameDefs
{
    /// <summary>Replaces the tech and building files by the designers' export. A failure leaves both alone.</summary>
    public static void ImportFromArticy()
    {
        var techs = new TechDefs();

        // The export says nothing of wear.
        var buildings = new BuildingDefs
        {
            BreakdownFactor = BuildingDefs.BreakdownFactor,
            BreakdownThreshold = BuildingDefs.BreakdownThreshold,
            DailyConditionReduction = BuildingDefs.DailyConditionReduction,
            MinimumDailyConditionReduction = BuildingDefs.MinimumDailyConditionReduction,
            MaintainThreshold = BuildingDefs.MaintainThreshold,
        };
        if (!new ArticyImporter(techs, buildings, Logger).Import())
            return;

        SaveDef(TechsFilename, TechsRoot, techs);
        SaveDef(BuildingsFilename, BuildingsRoot, buildings);
    }
}
