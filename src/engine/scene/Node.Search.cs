namespace Lib.Engine;

// Searches match a node of the wanted type as well as a component of that type.
public partial class Node
{
    /// <summary>This node or its first component of the type.</summary>
    public T? Get<T>() where T : class => this as T ?? Array.Find(mComponents, each => each is T) as T;

    /// <summary>The nearest match on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>
    /// The first match on this node or below it, depth first; with a name, only on nodes of that name.
    /// </summary>
    public T? Find<T>(string? pName = null, bool pIncludeInactive = false) where T : class =>
        Subtree(pIncludeInactive)
            .Where(node => pName is null || node.Name == pName)
            .Select(node => node.Get<T>())
            .FirstOrDefault(match => match is not null);

    public IEnumerable<T> FindAll<T>(bool pIncludeInactive = false) where T : class
    {
        foreach (var node in Subtree(pIncludeInactive))
        {
            if (node is T self)
                yield return self;
            foreach (var component in node.mComponents)
            {
                if (component is T match)
                    yield return match;
            }
        }
    }

    /// <summary>This node and those below it, depth first.</summary>
    public IEnumerable<Node> Subtree(bool pIncludeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.mChildren.Count - 1; i >= 0; i--)
            {
                if (pIncludeInactive || node.mChildren[i].IsActive)
                    pending.Push(node.mChildren[i]);
            }
        }
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node pAncestor) => this == pAncestor || (Parent?.IsWithin(pAncestor) ?? false);
}
