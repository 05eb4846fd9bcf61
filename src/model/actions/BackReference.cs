namespace Tarq.Shared;

/// <summary>References to an owner are not saved: a record read from XML has none until it is initialised.</summary>
internal static class BackReference
{
    public static InvalidOperationException Unset<TOwner>(object pOwned) =>
        new($"This {pOwned.GetType().Name} does not belong to any {typeof(TOwner).Name}.");
}
