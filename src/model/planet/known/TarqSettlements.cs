namespace Tarq.Shared;

/// <summary>The directory of known settlements, with the news from the server that it has yet to take over.</summary>
public class TarqSettlements : IDeserializeInit
{
    [XmlArray("TSs"), XmlArrayItem("TS")] public List<TarqSettlement> List { get; set; } = [];
    [XmlArray("RcvTSs"), XmlArrayItem("RcvTS")] public List<TarqSettlement> ReceivedList { get; set; } = [];
    [XmlArray("DltTSs"), XmlArrayItem("DltTS")] public List<int> ToBeDeletedIds { get; set; } = [];

    public void InitAfterDeserialization() => RemoveTarqSettlement(Settlement.UNREGISTERED_ID);

    public bool HasId(int pId) => List.Exists(known => known.Id == pId);

    /// <summary>Returns whether the settlement is new to the directory. An unregistered one is refused.</summary>
    public bool AddOrReplaceTarqSettlement(TarqSettlement? pTarqSettlement)
    {
        if (pTarqSettlement is not { Id: > Settlement.UNREGISTERED_ID })
            return false;

        var index = List.FindIndex(known => known.Id == pTarqSettlement.Id);
        if (index < 0)
            List.Add(pTarqSettlement);
        else
            List[index] = pTarqSettlement;
        return index < 0;
    }

    public void AddOrReplaceTarqSettlements(TarqSettlements pOther) => AddOrReplaceAll(pOther.List);

    public void AddOrReplaceReceivedSettlements()
    {
        AddOrReplaceAll(ReceivedList);
        ReceivedList.Clear();
    }

    /// <summary>Takes over the received settlements from the last to the first.</summary>
    public void ActivateReceivedList()
    {
        ReceivedList.Reverse();
        AddOrReplaceReceivedSettlements();
    }

    public void AddToBeDeletedSettlements(IEnumerable<int> pIds) =>
        ToBeDeletedIds.AddRange([.. pIds.Except(ToBeDeletedIds)]);

    public void RemoveToBeDeletedSettlements()
    {
        RemoveTarqSettlements(ToBeDeletedIds);
        ToBeDeletedIds.Clear();
    }

    public void RemoveTarqSettlement(int pId)
    {
        if (List.FindLastIndex(known => known.Id == pId) is >= 0 and var index)
            List.RemoveAt(index);
    }

    public void RemoveTarqSettlements(TarqSettlements pOther) =>
        RemoveTarqSettlements(pOther.List.ConvertAll(settlement => settlement.Id));

    public void RemoveTarqSettlements(IEnumerable<int> pIds)
    {
        foreach (var id in pIds)
            RemoveTarqSettlement(id);
    }

    public void RemoveAllTarqSettlements() => List.Clear();

    /// <summary>Forgets the settlements silent for more than that many whole days, and returns how many.</summary>
    public int RemoveTarqSettlementsByAge(int pMaxDays, DateTime pCurrentGameTime)
    {
        var removed = List.RemoveAll(known => Math.Floor((pCurrentGameTime - known.Timestamp).TotalDays) > pMaxDays);
        if (removed > 0)
        {
            TypeLib.Logger.Info(
                "...deleted {0} TarqSettlements with timestamp older than {1} days!", removed, pMaxDays);
        }
        return removed;
    }

    public void SortTarqSettlements(IComparer<TarqSettlement> pComparer)
    {
        var sorted = List.Order(pComparer).ToList();
        List.Clear();
        List.AddRange(sorted);
    }

    /// <summary>The nearest settlement within range, if any. Of equally near ones the first listed wins.</summary>
    public PlanetaryLocation? GetClosestTarqLocation(PlanetaryCoord pCoord, float pRange, float pRadius,
        PlanetaryLocation? pIncludeLocation, PlanetaryLocation? pIgnoreLocation)
    {
        return List.Append(pIncludeLocation).OfType<PlanetaryLocation>()
            .Where(place => place.Id != pIgnoreLocation?.Id && DistanceTo(place) <= pRange)
            .MinBy(DistanceTo);

        float DistanceTo(PlanetaryLocation pPlace) => Planet.GetGreatCircleDistance(pCoord, pPlace.Coord, pRadius);
    }

    private void AddOrReplaceAll(List<TarqSettlement> pSettlements)
    {
        foreach (var settlement in pSettlements)
            AddOrReplaceTarqSettlement(settlement);
    }
}
