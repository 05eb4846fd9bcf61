namespace Tarq.Shared;

/// <summary>A percentile table: a throw from 1 to 100 picks the first row whose bound it does not exceed.</summary>
public class ThrowTable : List<ThrowTableEntry>
{
    private const int HIGHEST_THROW = 100;

    public ThrowTableEntry GetRandomTableEntry()
    {
        var roll = Chance.Below(1, HIGHEST_THROW + 1);
        foreach (var row in this)
        {
            if (row.Throw >= roll)
                return row;
        }
        throw new ArgumentException($"Throw of '{roll}' could not be matched in table!");
    }
}
