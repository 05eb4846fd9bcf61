using System.Runtime.CompilerServices;

namespace Tarq.Shared;

/// <summary>
/// How many times a list has changed: every way of changing a list counts, also those that no one tells of. An index
/// kept beside a list is in step with it while this count is the one it was made at.
/// </summary>
internal static class ListChanges<T>
{
    public static int Of(List<T> pList) => Count(pList);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int Count(List<T> pList);
}
