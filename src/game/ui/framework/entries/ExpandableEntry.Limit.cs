/*
 * Hides surplus children by switching their nodes off, while they stay in HierarchicalChildren.
 * Expand applies the limit when a closed entry opens; lifting it deletes the "more" entry and
 * shows every child entry again. Both end by finding the last visible child anew.
 */
namespace Lib.EngineComponents;

// The child limit: a long list shows its first children and a "more" entry that shows the rest.
public partial class ExpandableEntry
{
    public void ActivateDisplayedChildrenLimitation()
    {
        var count = HierarchicalChildren.Count - (_MoreEntry is null ? 0 : 1);
        if (!DisplayedChildrenAreLimited || count <= DisplayedChildrenMax)
            return;

        EEStatics.LogInfo("...ActivateDisplayedChildrenLimitation - {0}", this);
        if (IgnoreDisplayedChildrenLimitationOnce)
        {
            EEStatics.LogInfo("...ignore once");
            IgnoreDisplayedChildrenLimitationOnce = false;
            return;
        }

        if (_MoreEntry is null)
            _MoreEntry = CreateSubController(null, EEStatics.MoreHCTemplate);
        else
            _MoreEntry.Node.Index = int.MaxValue;

        // With 8 children, a maximum of 5 and a new "more" entry at index 8, indexes 5 to 7 are
        // hidden.
        for (var i = DisplayedChildrenMax; i < HierarchicalChildren.Count - 1; i++)
        {
            if (HierarchicalChildren[i] is ExpandableEntry child && child.CanBeLimited())
                child.Node.IsActive = false;
        }

        UpdateChildrenIsLast();
    }

    public void DeactivateDisplayedChildrenLimitation()
    {
        EEStatics.LogInfo("DeactivateDisplayedChildrenLimitation - {0}", this);
        if (!DisplayedChildrenAreLimited)
            return;

        _MoreEntry?.DeleteController();
        _MoreEntry = null;
        foreach (var child in ChildEntries.ToList())
        {
            // UpdateHierarchical passes over children that are not live, so a hidden one is
            // refreshed here before it shows.
            child.UpdateControl();
            child.Node.IsActive = true;
        }

        UpdateChildrenIsLast();
    }
}
