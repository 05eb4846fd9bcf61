using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarq.Shared;

/// <summary>
/// Walks what was read from a file or a download, record by record, as the serializer filled it. Every number that was
/// read must be finite and every enumeration value must have a name, since a hand-edited file or a faulty server can
/// carry anything; the caller adds the ranges of the records it knows.
/// </summary>
public static class SavedValues
{
    private static readonly Assembly MODEL = typeof(SavedValues).Assembly;

    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> sReadMembers = new();

    /// <param name="pCheck">Sees every record with its path, the root first, and throws on one out of range.</param>
    /// <param name="pRangeOf">The range of a number that a record holds, if it has one.</param>
    public static void Verify(object pRoot, string pPath, Action<object, string>? pCheck = null,
        Func<PropertyInfo, SavedRange?>? pRangeOf = null)
    {
        pCheck?.Invoke(pRoot, pPath);
        foreach (var member in ReadMembers(pRoot.GetType()))
        {
            var (value, path) = (member.GetValue(pRoot), $"{pPath}.{member.Name}");
            if (IsNumber(member.PropertyType) && value is not null && pRangeOf?.Invoke(member) is { } range
                && !range.Holds(value))
                throw OutOfRange(path, value);
            VerifyMember(value, path, pCheck, pRangeOf);
        }
    }

    /// <summary>A number of the kinds that records hold; a flag is none.</summary>
    public static bool IsNumber(Type pType) =>
        (Nullable.GetUnderlyingType(pType) ?? pType) is { IsPrimitive: true } type && type != typeof(bool);

    public static InvalidDataException OutOfRange(string pPath, object? pValue) =>
        new($"Settlement value out of range: {pPath} = {pValue ?? "(none)"}");

    private static void VerifyMember(
        object? pValue, string pPath, Action<object, string>? pCheck, Func<PropertyInfo, SavedRange?>? pRangeOf)
    {
        switch (pValue)
        {
            case float number when !float.IsFinite(number):
            case double wide when !double.IsFinite(wide):
                throw OutOfRange(pPath, pValue);
            case Enum named when !IsNamed(named):
                throw OutOfRange(pPath, pValue);
            case string or null:
                return;
            case IEnumerable items:
                var index = 0;
                foreach (var item in items)
                    VerifyMember(item, $"{pPath}[{index++}]", pCheck, pRangeOf);
                return;
            case var record when record.GetType().Assembly == MODEL && record.GetType().IsClass:
                Verify(record, pPath, pCheck, pRangeOf);
                return;
        }
    }

    /// <summary>A set of flags may combine its names; any other enumeration value must be one of them.</summary>
    private static bool IsNamed(Enum pValue) =>
        pValue.GetType().IsDefined(typeof(FlagsAttribute)) || Enum.IsDefined(pValue.GetType(), pValue);

    /// <summary>
    /// The members that the serializer fills, and enumerations that stand behind a saved number. Back-references and
    /// derived values are not read; of a list only its items are.
    /// </summary>
    public static IReadOnlyList<PropertyInfo> ReadMembers(Type pType) => sReadMembers.GetOrAdd(pType, static type =>
        typeof(IEnumerable).IsAssignableFrom(type) ? [] :
        [
            .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(member =>
                member.GetIndexParameters().Length == 0
                && member.GetMethod?.IsPublic == true && member.SetMethod?.IsPublic == true
                && (member.PropertyType.IsEnum || member.GetCustomAttribute<XmlIgnoreAttribute>() is null)),
        ]);
}
