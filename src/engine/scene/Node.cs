namespace Lib.Engine;

/// <summary>
/// An object of the scene: a name, ordered children and components. Widgets and 3D objects derive from it.
/// </summary>
public partial class Node(string pName = "")
{
    private readonly List<Node> mChildren = [];
    private Component[] mComponents = [];
    private bool mIsActive = true;
    private bool mIsRoot;

    public string Name { get; set; } = pName;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => mChildren;

    public IReadOnlyList<Component> Components => mComponents;

    public bool IsDestroyed { get; private set; }

    /// <summary>In the scene and active, as all its ancestors are.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The node's own switch. Switched off, it and all below it neither show nor run.</summary>
    public bool IsActive
    {
        get => mIsActive;
        set
        {
            if (value == mIsActive)
                return;

            mIsActive = value;
            Parent?.OnChildrenChanged();
            RefreshLive();
        }
    }

    /// <summary>The place among the parent's children. A value past either end means that end.</summary>
    public int Index
    {
        get => Parent?.mChildren.IndexOf(this) ?? 0;
        set => Parent?.Insert(value, this);
    }

    /// <summary>Makes the node the last child of this one, taking it from its old parent.</summary>
    public T Add<T>(T pChild) where T : Node => Insert(int.MaxValue, pChild);

    public T Insert<T>(int pIndex, T pChild) where T : Node
    {
        if (IsDestroyed || pChild.IsDestroyed)
            throw new InvalidOperationException($"Cannot put '{pChild.Name}' under '{Name}': one is destroyed.");
        if (IsWithin(pChild))
            throw new InvalidOperationException($"Cannot put '{pChild.Name}' under itself.");

        pChild.MoveTo(this, pIndex);
        return pChild;
    }

    /// <summary>
    /// Moves these children to the last places, in the given order, as adding each again in turn would; the others
    /// keep theirs. A long list is reordered in one pass, with one change for all of them.
    /// </summary>
    public void MoveToEnd(IReadOnlyCollection<Node> pChildren)
    {
        var moving = new HashSet<Node>(pChildren);
        if (moving.Count != pChildren.Count || pChildren.Any(child => child.Parent != this))
        {
            throw new ArgumentException($"Only children of '{Name}', each once, can be moved to its end.",
                nameof(pChildren));
        }

        mChildren.RemoveAll(moving.Contains);
        mChildren.AddRange(pChildren);
        OnChildrenChanged();
    }

    /// <summary>Takes the node out of the scene without destroying it.</summary>
    public void Detach() => MoveTo(null, 0);

    public T Attach<T>(T pComponent) where T : Component
    {
        mComponents = [.. mComponents, pComponent];
        pComponent.AttachTo(this);
        return pComponent;
    }

    public T Attach<T>() where T : Component, new() => Attach(new T());

    /// <summary>Detaches the node at once, and destroys its components and everything below it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Detach();
        foreach (var component in mComponents)
            component.Destroy();
        DestroyChildren();
        OnDestroyed();
    }

    public void DestroyChildren()
    {
        // From the end, which keeps a long list linear. A child that is being destroyed may still be listed.
        for (var i = mChildren.Count - 1; i >= 0; i = Math.Min(i, mChildren.Count) - 1)
            mChildren[i].Destroy();
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";

    internal static Node CreateRoot() => new("Root") { mIsRoot = true, IsLive = true };

    internal void Forget(Component pComponent) => mComponents = Array.FindAll(mComponents, each => each != pComponent);

    /// <summary>A child came, went, moved, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnParentChanged() { }

    protected virtual void OnLiveChanged() { }

    protected virtual void OnDestroyed() { }

    private void MoveTo(Node? pParent, int pIndex)
    {
        var oldParent = Parent;
        oldParent?.mChildren.RemoveAt(oldParent.mChildren.LastIndexOf(this));
        Parent = pParent;
        pParent?.mChildren.Insert(Math.Clamp(pIndex, 0, pParent.mChildren.Count), this);

        pParent?.OnChildrenChanged();
        if (oldParent != pParent)
        {
            oldParent?.OnChildrenChanged();
            OnParentChanged();
        }

        RefreshLive();
    }

    private void RefreshLive()
    {
        var isLive = mIsActive && !IsDestroyed && (mIsRoot || Parent is { IsLive: true });
        if (isLive == IsLive)
            return;

        IsLive = isLive;
        OnLiveChanged();
        foreach (var component in mComponents)
            component.RefreshRunning();

        // The components' hooks may add and remove children, so walk a snapshot.
        foreach (var child in mChildren.ToArray())
            child.RefreshLive();
    }
}
