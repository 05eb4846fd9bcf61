using System.Numerics;

namespace Lib.Engine;

/// <summary>The adjectives of a template: each sets something on a view and returns the view.</summary>
public static class ViewExtensions
{
    /// <summary>Puts the controller on the view's widget.</summary>
    public static T Hosting<T>(this T pController, IView pView) where T : Component => pView.Widget.Attach(pController);

    /// <summary>Appends children; absent ones are left out.</summary>
    public static T Holding<T>(this T pView, params ReadOnlySpan<IView?> pChildren) where T : IView
    {
        foreach (var child in pChildren)
        {
            if (child is not null)
                pView.Widget.Add(child.Widget);
        }

        return pView;
    }

    public static T With<T>(this T pView, Action<T> pChange) where T : IView
    {
        pChange(pView);
        return pView;
    }

    public static T Named<T>(this T pView, string pName) where T : IView => pView.Set(it => it.Name = pName);

    public static T Hidden<T>(this T pView) where T : IView => pView.Set(it => it.IsActive = false);

    /// <summary>Takes a share of the room left over in its row or column, and gives way when room is short.</summary>
    public static T Flexible<T>(this T pView, float pShare = 1) where T : IView => pView.Set(it => it.Flex = pShare);

    /// <summary>
    /// Gives way when room is short, as a flexible widget does, but keeps to its own size when there is room.
    /// </summary>
    public static T Yielding<T>(this T pView) where T : IView => pView.Set(it => it.Yields = true);

    /// <summary>Takes a share of its row's free width whatever its content is: columns that line up.</summary>
    public static T Share<T>(this T pView, float pShare = 1) where T : IView =>
        pView.Set(it => (it.PreferredWidth, it.Flex) = (0, pShare));

    public static T Width<T>(this T pView, float pWidth) where T : IView =>
        pView.Set(it => it.PreferredWidth = it.MinWidth = pWidth);

    public static T Height<T>(this T pView, float pHeight) where T : IView =>
        pView.Set(it => it.PreferredHeight = it.MinHeight = pHeight);

    public static T Size<T>(this T pView, float pSide) where T : IView => pView.Width(pSide).Height(pSide);

    public static T MinWidth<T>(this T pView, float pWidth) where T : IView => pView.Set(it => it.MinWidth = pWidth);

    public static T MinHeight<T>(this T pView, float pHeight) where T : IView =>
        pView.Set(it => it.MinHeight = pHeight);

    /// <summary>That wide where there is room, and narrower where there is not.</summary>
    public static T PreferredWidth<T>(this T pView, float pWidth) where T : IView =>
        pView.Set(it => it.PreferredWidth = pWidth);

    public static T Padded<T>(this T pView, float pAll) where T : IView => pView.Padded(pAll, pAll);

    public static T Padded<T>(this T pView, float pSides, float pEnds) where T : IView =>
        pView.Padded(pSides, pEnds, pSides, pEnds);

    public static T Padded<T>(this T pView, float pLeft, float pTop, float pRight, float pBottom) where T : IView =>
        pView.Set(it => it.Padding = new(pLeft, pTop, pRight, pBottom));

    /// <summary>The view's own place across its row or column.</summary>
    public static T Aligned<T>(this T pView, Align pAlign) where T : IView => pView.Set(it => it.CrossAlign = pAlign);

    public static T Filled<T>(this T pView, Color pColor, float pCorner = Theme.CORNER) where T : IView =>
        pView.Set(it => (it.Background, it.CornerRadius) = (pColor, pCorner));

    /// <summary>Pins the view, in its own size, to a point of its parent, moved to the right and upwards.</summary>
    public static T At<T>(this T pView, Vector2 pAnchor, float pRight = 0, float pUp = 0) where T : IView =>
        pView.Set(it => (it.AnchorMin, it.AnchorMax, it.Pivot, it.Position) = (pAnchor, pAnchor,
            pAnchor, new(pRight, pUp)));

    /// <summary>Spans the parent's width in the view's own height: at the bottom (0), the top (1) or between.</summary>
    public static T Across<T>(this T pView, float pAnchorY) where T : IView =>
        pView.At(new(0, pAnchorY)).Set(it => it.AnchorMax = new(1, pAnchorY));

    /// <inheritdoc cref="Widget.IsFloating"/>
    public static T Floating<T>(this T pView) where T : IView => pView.Set(it => it.IsFloating = true);

    public static T ClickThrough<T>(this T pView) where T : IView => pView.Set(it => it.BlocksPointer = false);

    public static T Gap<T>(this T pStack, float pGap) where T : Stack => pStack.With(it => it.Gap = pGap);

    /// <inheritdoc cref="Stack.ItemAlign"/>
    public static T Items<T>(this T pStack, Align pAlign) where T : Stack => pStack.With(it => it.ItemAlign = pAlign);

    /// <inheritdoc cref="Stack.Justify"/>
    public static T Justified<T>(this T pStack, Align pAlign) where T : Stack => pStack.With(it => it.Justify = pAlign);

    /// <inheritdoc cref="Stack.LeavesOut"/>
    public static T LeavingOut<T>(this T pStack) where T : Stack => pStack.With(it => it.LeavesOut = true);

    public static T Colored<T>(this T pTinted, Color pColor) where T : Tinted => pTinted.With(it => it.Color = pColor);

    private static T Set<T>(this T pView, Action<Widget> pChange) where T : IView
    {
        pChange(pView.Widget);
        return pView;
    }
}
