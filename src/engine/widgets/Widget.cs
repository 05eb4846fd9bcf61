namespace Lib.Engine;

/// <summary>
/// A rectangle of the interface, with an optional background. A plain widget lays its children over each other,
/// each placed by its anchors.
/// </summary>
public partial class Widget(string pName = "") : Node(pName), IView
{
    private bool? mBlocksPointer;

    public Color Background { get; set => SetLook(ref field, value); }

    /// <summary>A wash over the background while the mouse is on the widget or on one below it.</summary>
    public Color HoverTint { get; set => SetLook(ref field, value); }

    public Color Border { get; set => SetLook(ref field, value); }

    public float CornerRadius { get; set => SetLook(ref field, value); }

    public float Opacity { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Children are neither drawn nor hit outside this widget.</summary>
    public bool ClipsChildren { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Whether the pointer stops here. Unless set, it stops at backgrounds and at whatever takes clicks.
    /// </summary>
    public bool BlocksPointer
    {
        get => mBlocksPointer ?? (Background.A > 0 || HoverTint.A > 0 || Get<IClickHandler>() is not null);
        set => mBlocksPointer = value;
    }

    /// <summary>The Tab key does not lead out of this widget.</summary>
    public bool IsFocusScope { get; set; }

    public bool IsHovered
    {
        get;
        internal set
        {
            field = value;
            OnHoverChanged();
        }
    }

    public Canvas? Canvas => this as Canvas ?? ParentWidget?.Canvas;

    Widget IView.Widget => this;

    internal Widget? ParentWidget => Parent as Widget;

    internal IEnumerable<Widget> ShownChildren => Children.OfType<Widget>().Where(child => child.IsActive);

    /// <summary>Left out by its row for want of room: neither painted nor hit, though it stays active.</summary>
    internal bool IsLeftOut { get; set; }

    /// <summary>Live, and not left out for want of room, nor within something that is.</summary>
    public bool IsShown => IsLive && Lineage().All(widget => !widget.IsLeftOut);

    /// <summary>Appends the controller's widget and returns the controller.</summary>
    public T AddView<T>(T pView) where T : IView
    {
        Add(pView.Widget);
        return pView;
    }

    /// <summary>This widget and those above it.</summary>
    internal IEnumerable<Widget> Lineage()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
            yield return widget;
    }

    protected virtual void OnHoverChanged()
    {
        if (HoverTint.A > 0)
            Repaint();
    }

    /// <summary>Stores a value that changes how the widget is painted.</summary>
    protected bool SetLook<T>(ref T rField, T pValue)
    {
        if (EqualityComparer<T>.Default.Equals(rField, pValue))
            return false;

        rField = pValue;
        Repaint();
        return true;
    }

    /// <summary>Stores a value that may change the widget's size or place.</summary>
    protected bool SetShape<T>(ref T rField, T pValue)
    {
        var hasChanged = SetLook(ref rField, pValue);
        if (hasChanged)
            InvalidateLayout();
        return hasChanged;
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected override void OnParentChanged() => LeaveScreen();

    protected override void OnLiveChanged() => LeaveScreen();
}
