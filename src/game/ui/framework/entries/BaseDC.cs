namespace Lib.EngineComponents;

/// <summary>A details block: a group of element lines and further blocks inside the details area of an entry.</summary>
public class BaseDC : Controller
{
    private List<object>? mChildren;

    /// <summary>The model object shown.</summary>
    public object? Data { get; set; }

    /// <summary>The owning entry or details block.</summary>
    public Component? Parent { get; set; }

    /// <summary>The block's element lines and blocks.</summary>
    public List<object> Children => mChildren ??= [];

    /// <summary>Overrides set up their lines, then call this, which registers the block with its parent.</summary>
    public virtual void InitController()
    {
        switch (Parent)
        {
            case BaseDC block:
                block.RegisterChild(this);
                break;
            case ExpandableEntry entry:
                entry.DetailsChildren.Add(this);
                break;
        }
    }

    /// <summary>Refreshes every block and line of the block, hidden ones too.</summary>
    public virtual void UpdateController()
    {
        foreach (var child in Children.ToList())
        {
            if (child is BaseDC block)
                block.UpdateController();
            else if (child is BaseEC line)
                line.UpdateController();
        }
    }

    public void RegisterChild(object pChild) => Children.Add(pChild);

    /// <summary>A block or line of this block; it is initialised, but not yet refreshed.</summary>
    public T CreateSubController<T>(object? pData, Func<T> pTemplate, Widget? pRoot = null) where T : Component
    {
        var child = pTemplate();
        (pRoot ?? Widget).Add(child.Node);
        switch (child)
        {
            case BaseDC block:
                (block.Data, block.Parent) = (pData, this);
                block.InitController();
                break;
            case BaseEC line:
                (line.Data, line.Parent) = (pData, this);
                line.InitController();
                break;
        }

        return child;
    }
}
