using System.Collections;
using System.Reflection;

namespace Tarq.Shared.Tests;

public class SavedRangesTests
{
    private static readonly Assembly MODEL = typeof(Settlement).Assembly;

    /// <summary>
    /// A number read from a file can be anything, so each one the settlement file holds needs its range; one added
    /// later without a range fails here.
    /// </summary>
    [Fact]
    public void Every_number_of_the_settlement_file_has_its_range()
    {
        var numbers = SavedRecords().SelectMany(SavedValues.ReadMembers).Distinct()
            .Where(member => SavedValues.IsNumber(member.PropertyType)).ToList();

        Assert.Empty(numbers.Where(member => Settlement.SavedRangeOf(member) is null)
            .Select(member => $"{member.DeclaringType!.Name}.{member.Name}"));
        Assert.Contains(numbers, member => member is { Name: nameof(GameLogEntry.Amount) });
        Assert.Contains(numbers, member => member.DeclaringType == typeof(GridArea));
    }

    /// <summary>Every kind of record the file can hold: what its members name, their items, subtypes.</summary>
    private static HashSet<Type> SavedRecords()
    {
        var (found, waiting) = (new HashSet<Type>(), new Stack<Type>([typeof(Settlement)]));
        while (waiting.TryPop(out var type))
        {
            if (type.Assembly != MODEL || !type.IsClass || !found.Add(type))
                continue;
            foreach (var member in SavedValues.ReadMembers(type))
                waiting.Push(ItemType(member.PropertyType) ?? member.PropertyType);
            foreach (var subtype in MODEL.GetTypes().Where(other => other.BaseType == type))
                waiting.Push(subtype);
            if (ItemType(type) is { } item)
                waiting.Push(item);
        }

        return found;
    }

    private static Type? ItemType(Type pType)
    {
        if (!typeof(IEnumerable).IsAssignableFrom(pType) || pType == typeof(string))
            return null;
        for (var type = pType; type is not null; type = type.BaseType)
            if (type.IsGenericType)
                return type.GetGenericArguments()[^1];
        return pType.GetElementType();
    }
}
