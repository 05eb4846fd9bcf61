/*
 * Runs one day with six material findings in force on two buildings and an enhancement, then
 * compares the resulting changes as one line of text. The text fixes the amounts, the nesting and
 * the order together.
 */
using static Tarq.Shared.MaterialType;

namespace Tarq.Shared.Tests;

/// <summary>What the boni in force add to the changes of a pass, entry by entry and in order.</summary>
public class BoniTests : BareColonyTest
{
    private const int PUMP = 2100;

    /// <summary>
    /// The outcome has to be the same for low and high ids, so nothing may rest on their size.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(70_000)]
    public void Material_boni_raise_what_they_cover_beneath_its_own_change_in_the_order_of_the_groups(int pFirstId)
    {
        NextId = pFirstId;
        var pump = new EnhancementDef
        {
            Id = PUMP,
            TechName = "Pump",
            ChangeDefs = [Rate(Ess_Water, 4), Rate(Ess_Water, -1)],
        };
        var well = Raise(2, new()
        {
            TechName = "Well",
            ChangeDefs = [Rate(Ess_Water, 10), Rate(Ess_Water, -2)],
            EnhancementDefs = [pump],
        });
        var spring = Raise(1, new()
        {
            TechName = "Spring",
            ChangeDefs = [Rate(Ess_Water, 6), Rate(Ess_Food, 3), Rate(Ess_Oxygen, 2)],
        });
        Colony.Enhancements.AddEnhancement(PUMP).State = EnhancementState.Applied;
        Colony.AnalysisBoni.AddRange(
        [
            Finding("all", 0.5f),
            Finding("spring", 0.25f, spring.Id),
            Finding("pump", 0.1f, spring.Id, PUMP, well.Id),
            Finding("pump and spring", 0.2f, well.Id, PUMP, spring.Id),
            Finding("food", 1, well.Id, PUMP, spring.Id, Ess_Food),
            Finding("spring air", 0.5f, spring.Id, pMaterial: Ess_Oxygen),
        ]);
        // The findings were added straight to AnalysisBoni, so the boni in force have to be
        // computed anew before the day passes.
        Colony.RecalcSettlementBoni();

        PassDays(1);

        // Each finding goes over the building's first water change and then its Pump entries:
        // "all" adds half of 10, 4 and -1, which is 5, 2 and -0.5. Well -2 gets nothing of its
        // own. Where a finding names an enhancement and two buildings, it shows up at BuildingId2
        // only.
        Assert.Equal(
            "Well 10 [Pump 4, Pump -1, all 5, all 2, all -0.5, pump 1, pump 0.4, pump -0.1] | Well -2 | "
            + "Spring 6 [all 3, spring 1.5, pump and spring 1.2] | Spring 3 [food 3] | Spring 2 [spring air 1]",
            string.Join(" | ", Colony.LastChanges.Where(change => change.Category == ValueCategory.SettlementMaterial)
                .Select(Render)));

        // The list pattern matches only a list with entries, so a change without sub-changes ends
        // the recursion and gets no brackets.
        static string Render(Change pChange) => $"{pChange.OriginId} {pChange.ChangeAmount}"
            + (pChange.SubChanges is [_, ..] subs ? $" [{string.Join(", ", subs.Select(Render))}]" : "");
    }

    /// <summary>
    /// An id left at 0 sets no limit, which is why "all" reaches both buildings.
    /// </summary>
    private static SettlementBonus Finding(string pName, float pValue, int pBuilding = 0, int pEnhancement = 0,
        int pBuilding2 = 0, MaterialType pMaterial = Ess_Water) =>
        new(SettlementBonusType.Material, pValue, ChangeOriginType.Analysis, pName)
        {
            MaterialType = pMaterial,
            BuildingId = pBuilding,
            EnhancementId = pEnhancement,
            BuildingId2 = pBuilding2,
        };
}
