/*
 * Gathers the cargo of one part of a shipment and counts the draws behind it. AddElement takes a
 * single drawn row, and AddElements merges another content into this one. Both send settlers
 * through AddSettlers, which adds supplies to EssentialStacks along with the group, so the
 * supplies follow from the settlers and must not be added a second time. The throw counts tell
 * later fills how many draws were made.
 */
namespace Tarq.Shared;

/// <summary>One part of a shipment: settlers with their supplies, materials, and years of gold membership.</summary>
public class ShipmentContent
{
    [XmlArray("Grps"), XmlArrayItem("Grp")]
    public SettlerGroups SettlerGroups { get; set; } = [];

    /// <summary>The supplies that travel with the settlers.</summary>
    [XmlArray("Res"), XmlArrayItem("Res")]
    public MaterialStacks EssentialStacks { get; set; } = [];

    /// <summary>
    /// In a Return part these are the soil samples that FillTQOShipmentContent reads.
    /// </summary>
    [XmlArray("Mats"), XmlArrayItem("Mat")]
    public MaterialStacks MaterialStacks { get; set; } = [];

    /// <summary>
    /// Counts draws and not settlers: one draw of 3 technicians raises it by 1.
    /// </summary>
    [XmlIgnore]
    public int ThrowsSettler { get; set; }

    [XmlIgnore]
    public int ThrowsMaterial { get; set; }

    [XmlAttribute("Yrs")]
    public int TQOGoldMembershipYears { get; set; }

    /// <summary>
    /// Stands in for the number in the XML, as XmlSerializer leaves out an attribute whose string
    /// is null.
    /// </summary>
    [XmlAttribute("ThrStt")]
    public string? ThrowsSettlerString
    {
        get => OptionalNumber.Write(ThrowsSettler);
        set => ThrowsSettler = OptionalNumber.Read(value);
    }

    [XmlAttribute("ThrMat")]
    public string? ThrowsMaterialString
    {
        get => OptionalNumber.Write(ThrowsMaterial);
        set => ThrowsMaterial = OptionalNumber.Read(value);
    }

    /// <summary>
    /// A part whose draws all came to nothing is empty, even though its throw counts are above 0.
    /// </summary>
    public bool IsEmpty() =>
        SettlerGroups.GetTotalSettlerCount() == 0
        && EssentialStacks.GetTotalMaterialAmount() + MaterialStacks.GetTotalMaterialAmount() == 0
        && TQOGoldMembershipYears == 0;

    /// <summary>
    /// Years of membership are not counted, so they use up none of the sponsor draws that
    /// FillUpSponsorsShipmentContent works out.
    /// </summary>
    public int GetTotalThrows() => ThrowsSettler + ThrowsMaterial;

    public void Clear()
    {
        SettlerGroups.Clear();
        EssentialStacks.Clear();
        MaterialStacks.Clear();
        ThrowsSettler = ThrowsMaterial = TQOGoldMembershipYears = 0;
    }

    public void AddElement(ThrowTableElementCategory pElementCategory, string pType, int pAmount)
    {
        switch (pElementCategory)
        {
            case ThrowTableElementCategory.Material:
                // An unknown name makes Enum.Parse throw before anything is added or counted. An
                // amount of 0 creates no stack, but still counts as a draw.
                MaterialStacks.AddMaterial(Enum.Parse<MaterialType>(pType), pAmount);
                ThrowsMaterial++;
                break;
            case ThrowTableElementCategory.Settler:
                AddSettlers(new SettlerGroup(Enum.Parse<SettlerType>(pType), pAmount));
                ThrowsSettler++;
                break;
            case ThrowTableElementCategory.Premium:
                // The type is ignored here, and no draw is counted.
                TQOGoldMembershipYears += pAmount;
                break;
            default:
                throw new ArgumentException($"ThrowTableElementCategory {pElementCategory} not supported!");
        }
    }

    public void AddElements(ShipmentContent pElements)
    {
        foreach (var group in pElements.SettlerGroups)
            AddSettlers(group);
        // The other content's EssentialStacks are left out on purpose: AddSettlers has just worked
        // out supplies for the same groups, and merging them too would double them.
        MaterialStacks.AddOrMerge(pElements.MaterialStacks);
        ThrowsSettler += pElements.ThrowsSettler;
        ThrowsMaterial += pElements.ThrowsMaterial;
        TQOGoldMembershipYears += pElements.TQOGoldMembershipYears;
    }

    public void AddEssentialResourcesForSettlers(SettlerGroup pGroup)
    {
        var days = GameDefs.OrganizationDefs.EssentialResourceDays;
        foreach (var need in GameDefs.SettlerDef.ChangeDefs)
        {
            // Consumption is a negative change, so the sign is turned to get a supply: a change of
            // -0.5 a day for 4 settlers over 30 days gives 60.
            if (need.Category == ValueCategory.SettlementMaterial && TypeLib.IsEssential(need.MaterialType))
                EssentialStacks.AddMaterial(need.MaterialType, -(need.ChangeAmount * pGroup.Count * days));
        }
    }

    /// <summary>Stored files rely on the years being left out.</summary>
    public long CalcChecksum() =>
        SettlerGroups.CalcChecksum() + EssentialStacks.CalcChecksum() + MaterialStacks.CalcChecksum()
        + ThrowsSettler + ThrowsMaterial;

    public override string ToString()
    {
        var settlers = SettlerGroups.Select(group => $"{group.Count}x {group.Type}");
        var materials = MaterialStacks.Select(stack => $"{stack.Amount:0}x {stack.Type}");
        return $"[{nameof(ShipmentContent)}: {string.Join(", ", settlers.Concat(materials))}]";
    }

    private void AddSettlers(SettlerGroup pGroup)
    {
        // Supplies are reckoned from the joining group alone; taking the merged group instead
        // would supply the settlers already aboard again.
        AddEssentialResourcesForSettlers(pGroup);
        SettlerGroups.AddOrMergeGroup(pGroup, pSuppressNotifiers: true);
    }
}
