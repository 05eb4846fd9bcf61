namespace Tarq.Shared;

/// <summary>Back-references are not saved; their owners set them after loading.</summary>
internal static class Link
{
    public static InvalidOperationException Missing(object pObject) =>
        new($"This {pObject.GetType().Name} is not linked to its owner.");
}
