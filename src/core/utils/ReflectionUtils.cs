using System.Reflection;

namespace Lib.Utils;

/// <summary>The public properties of an object, by name.</summary>
public static class ReflectionUtils
{
    public static string[] PropertiesFromType(object? pObject) =>
        [.. PropertiesOf(pObject).Select(property => property.Name)];

    /// <summary>Indexers and properties that cannot be read have no value, and are left out.</summary>
    public static Dictionary<string, object?> DictionaryFromType(object? pObject) => PropertiesOf(pObject)
        .Where(property => property.CanRead && property.GetIndexParameters() is [])
        .ToDictionary(property => property.Name, property => property.GetValue(pObject));

    private static PropertyInfo[] PropertiesOf(object? pObject) => pObject?.GetType().GetProperties() ?? [];
}
