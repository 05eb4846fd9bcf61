/*
 * Pins down the arithmetic of SettlementBoni: which added boni merge into one entry, where a
 * merged value stops and what total a type then has. The list tests fill a fresh object through
 * Bonus and read back its entries or GetTotalValue. AddOrMerge looks for an entry of equal type
 * and origin, while AddBonus appends without looking. The last two tests go through the colony and
 * through XML instead, where a bonus has to come through saving and loading.
 */
using static Tarq.Shared.SettlementBonusType;

namespace Tarq.Shared.Tests;

public class SettlementBoniTests : ColonyTest
{
    /// <summary>
    /// The bound limits the merged sum in the direction of its own sign: 0.25 + 0.25 stops at
    /// 0.375, and -0.15 - 0.15 stops at -0.25. Both float.MaxValue and float.MinValue mean no
    /// bound, so 0.5 - 0.25 simply gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0.375f, 0.375f)]
    [InlineData(-0.15f, -0.15f, -0.25f, -0.25f)]
    [InlineData(-0.25f, -0.25f, float.MaxValue, -0.5f)]
    [InlineData(0f, 0.25f, float.MaxValue, 0.25f)]
    [InlineData(0.5f, -0.25f, float.MinValue, 0.25f)]
    public void Boni_of_one_origin_merge_up_to_their_bound_or_plainly_without_one(
        float pFirst, float pSecond, float pBound, float pExpected)
    {
        var boni = new SettlementBoni();

        boni.AddOrMerge(Bonus(RnDSpeed, pFirst, "Lab"), pBound);
        boni.AddOrMerge(Bonus(RnDSpeed, pSecond, "Lab"), pBound);

        Assert.Equal(pExpected, Assert.Single(boni).Value);
    }

    /// <summary>
    /// Two origins keep two entries, and the limit acts on their total: -0.5 - 0.75 gives -1.25 for
    /// RnDSpeed but stops at -0.9 for Wear.
    /// </summary>
    [Theory]
    [InlineData(RnDSpeed, -1.25f)]
    [InlineData(Wear, -0.9f)]
    public void Boni_of_different_origins_add_up_but_never_stop_wear(SettlementBonusType pType, float pExpected)
    {
        var boni = new SettlementBoni();

        boni.AddOrMerge(Bonus(pType, -0.5f, "Lab"));
        boni.AddOrMerge(Bonus(pType, -0.75f, "Workshop"));

        Assert.Equal((2, pExpected), (boni.Count, boni.GetTotalValue(pType)));
        // Undefined and null filters leave nothing out, so this overload must agree with the plain
        // one, limit included.
        Assert.Equal(pExpected,
            boni.GetTotalValue(pType, MaterialType.Undefined, StorageType.Undefined, null, null, null));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collection_merges_each_bonus_into_the_first_of_its_kind_and_origin(bool pIsCollection)
    {
        // The expected list is the same with and without a collection. StopCollection runs in both
        // cases, so it has to bear a missing start.
        var boni = new SettlementBoni();
        if (pIsCollection)
            boni.StartCollection();

        boni.AddOrMerge(Bonus(RnDSpeed, 0.1f, "Lab"));
        boni.AddOrMerge(Bonus(Wear, -0.1f, "Lab"));
        boni.AddOrMerge(Bonus(RnDSpeed, 0.2f, "Workshop"));
        boni.AddBonus(Bonus(RnDSpeed, 0.3f, "Lab"));
        // Lab has two RnDSpeed entries by now, 0.1 and the appended 0.3. The earlier one takes the
        // merge and becomes 0.5.
        boni.AddOrMerge(Bonus(RnDSpeed, 0.4f, "Lab"));
        // The second origin id makes this a different origin from plain Lab, hence an entry of its
        // own.
        boni.AddOrMerge(new(RnDSpeed, 0.5f, ChangeOriginType.BuildingEnhancement, "Lab", "Lab"));
        boni.AddOrMerge(Bonus(Wear, -0.2f, "Lab"), -0.25f);
        boni.AddOrMerge(Bonus(RnDSpeed, 0.5f, "Workshop"));
        boni.StopCollection();
        boni.AddOrMerge(Bonus(Wear, -0.5f, "Workshop"));
        // The entry reaches -1, since the -0.9 limit of Wear holds for totals and not for single
        // entries.
        boni.AddOrMerge(Bonus(Wear, -0.5f, "Workshop"));

        Assert.Equal(
            "RnDSpeed Lab 0.5, Wear Lab -0.25, RnDSpeed Workshop 0.7, RnDSpeed Lab 0.3, RnDSpeed Lab/Lab 0.5, "
            + "Wear Workshop -1",
            string.Join(", ", boni.Select(bonus =>
                $"{bonus.Type} {bonus.OriginId}{(bonus.OriginId2 is { } parent ? "/" + parent : "")} {bonus.Value}")));
    }

    [Theory]
    [InlineData("none", -0.35f, 0.7f)]
    [InlineData("merge", -0.85f, 0.7f)]
    [InlineData("add", -0.35f, 1.7f)]
    [InlineData("replace", -0.35f, 1.5f)]
    [InlineData("remove", -0.25f, 0.7f)]
    [InlineData("refill", -0.9f, 0f)]
    public void The_totals_of_a_type_follow_every_change_of_the_list_after_a_collection(
        string pChange, float pWear, float pResearch)
    {
        // The untouched list totals -0.1 - 0.25 = -0.35 for Wear and 0.2 + 0.5 = 0.7 for RnDSpeed.
        // A total remembered from the collection would go stale after any of the changes below,
        // for example "replace", which swaps the 0.2 for 1 and must give 1.5.
        var boni = new SettlementBoni();
        boni.StartCollection();
        boni.AddOrMerge(Bonus(Wear, -0.1f, "Lab"));
        boni.AddOrMerge(Bonus(RnDSpeed, 0.2f, "Lab"));
        boni.AddOrMerge(Bonus(Wear, -0.25f, "Workshop"));
        boni.AddOrMerge(Bonus(RnDSpeed, 0.5f, "Workshop"));
        boni.StopCollection();

        switch (pChange)
        {
            case "merge":
                boni.AddOrMerge(Bonus(Wear, -0.5f, "Lab"));
                break;
            case "add":
                boni.AddBonus(Bonus(RnDSpeed, 1, "Lab"));
                break;
            case "replace":
                boni[1] = Bonus(RnDSpeed, 1, "Dome");
                break;
            case "remove":
                boni.RemoveAt(0);
                break;
            case "refill":
                boni.Clear();
                boni.AddBonus(Bonus(Wear, -2, "Lab"));
                break;
        }

        Assert.Equal((pWear, pResearch), (boni.GetTotalValue(Wear), boni.GetTotalValue(RnDSpeed)));
    }

    [Fact]
    public void Repeated_finds_grow_one_bonus_to_its_bound_across_restarts()
    {
        GameDefs.AnalysisDefs.Defs.Add(
            new() { Id = 900, Type = Wear, BuildingTechName = "Habitat", Value = -0.05f, Max = -0.12f });

        // Three finds of -0.05 would make -0.15, so the third is cut to -0.12. Reloading after
        // each one shows that the next find still recognises the saved bonus and merges into it.
        for (var find = 0; find < 3; find++)
        {
            Colony.AnalysisBoni.ApplyAnalysisSettlementBonus(900);
            Reload();
        }

        Assert.Equal(-0.12f, Assert.Single(Colony.AnalysisBoni).Value);
        Assert.Equal((-0.12f, 0f), (WearOf("Habitat"), WearOf("Lander")));

        float WearOf(string pBuilding) =>
            Colony.LastBoni.GetTotalValue(Wear, MaterialType.Undefined, StorageType.Undefined, pBuilding, null, null);
    }

    [Fact]
    public void A_saved_bonus_may_name_its_building_by_tech_name()
    {
        // The tech name resolves to the building's id, while the unknown enhancement "x" becomes
        // 0, and a 0 is not written out again.
        var bonus = XmlUtils.GetObjectFromXml<SettlementBonus>("""<Bn Type="4" BldId="Lander" EnhId="x" />""", "Bn")!;

        Assert.Equal((Wear, BuildingDef.ID_LANDER, 0), (bonus.Type, bonus.BuildingId, bonus.EnhancementId));
        Assert.DoesNotContain("EnhId", XmlUtils.GetXmlString(bonus), StringComparison.Ordinal);
    }

    private static SettlementBonus Bonus(SettlementBonusType pType, float pValue, string pBuilding) =>
        new(pType, pValue, ChangeOriginType.Building, pBuilding);
}
