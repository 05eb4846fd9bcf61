namespace Lib.EngineComponents;

/// <summary>An element line: one line of a details area or block, such as a figure with its label.</summary>
public class BaseEC : Controller
{
    /// <summary>The model object shown.</summary>
    public object? Data { get; set; }

    /// <summary>The owning entry or details block.</summary>
    public Component? Parent { get; set; }

    /// <summary>Registers the line with its parent; overrides find their parts first.</summary>
    public virtual void InitController()
    {
        switch (Parent)
        {
            case ExpandableEntry entry:
                entry.RegisterChild(this);
                break;
            case BaseDC block:
                block.RegisterChild(this);
                break;
        }
    }

    /// <summary>Shows the line's data; every line overrides it.</summary>
    public virtual void UpdateController() { }
}
