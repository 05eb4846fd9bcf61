/*
 * Turns a click into a change of selection, then of expansion. HandleClick unselects the other
 * top-level branches and toggles this entry; Select shows or hides the details and Expand the
 * children, each making its content at first use. Both recurse into child entries, and the static
 * ClickedEntry tells Select which entry was clicked.
 */
namespace Lib.EngineComponents;

// Clicks, selection and expansion. One entry of a tree is selected, and one branch per level is open.
public partial class ExpandableEntry
{
    public virtual void OnPointerClick(PointerEvent pEventData)
    {
        if (_ExpandSensor is null || _ExpandSensor.Contains(pEventData.Position))
            HandleClick();
    }

    /// <summary>What a click does; code that selects an entry for the player calls it too.</summary>
    public void HandleClick()
    {
        EEStatics.Logger?.InfoWithTime("HandleClick - {1} - {2}", GetType().Name, Data);
        if (PreventClickHandling)
            return;

        ClickedEntry = this;
        try
        {
            if (!IsSelected)
            {
                // Set before the other branches are unselected, so that an entry with this one
                // among its details can stay marked as selected in Select(false).
                IsToBeSelected = true;
                foreach (var other in GetTopParent().HierarchicalChildren.OfType<ExpandableEntry>().ToList())
                {
                    if (other != this)
                        other.Select(false);
                }
            }

            Select(!IsSelected);
            // A click on a closed, unselected entry selects and opens it; the next one unselects
            // and closes it.
            Expand(IsSelected || !IsExpanded);
        }
        finally
        {
            ClickedEntry = null;
        }

        EEStatics.Logger?.InfoWithTime("HandleClick - {1} - DONE in {0} s", GetType().Name);
    }

    public virtual void Select(bool pDoSelect)
    {
        var hadDetailsChildren = DetailsChildren.Count > 0;
        if (pDoSelect && !IsSelected && _DetailsArea is not null)
        {
            _DetailsArea.IsActive = true;
            if (SupportExternalDetails && _DetailsRoot is not null && GetExternalDetailsRoot() is { } external)
                external.Add(_DetailsArea);
            InitDetailsOnce();
            UpdateDetails();
        }

        var detailEntries = DetailsChildren.OfType<ExpandableEntry>().ToList();
        // A details entry with PreventUnselectingParent keeps the area open, unless the click
        // being handled is on a hierarchical child.
        var mayClose = !detailEntries.Exists(entry => entry.PreventUnselectingParent)
            || ClickedEntry is { IsHierarchicalChild: true };
        if (!pDoSelect && IsSelected && _DetailsArea is not null && mayClose)
        {
            _DetailsArea.IsActive = false;
            if (SupportExternalDetails && _DetailsRoot is not null)
                _DetailsRoot.Add(_DetailsArea);
        }

        if (mayClose || !detailEntries.Exists(entry => entry.IsToBeSelected))
        {
            var tint = pDoSelect ? EEStatics.SelectedTint : EEStatics.UnselectedTint;
            EntryAreaBackground?.Background = tint;
            DetailsAreaBackground?.Background = tint;
            IsSelected = pDoSelect;
            if (pDoSelect)
                IsToBeSelected = false;
        }

        // Runs when selecting too, so choosing an entry unselects those beneath it.
        foreach (var child in ChildEntries.ToList())
            child.Select(false);

        if (!pDoSelect && hadDetailsChildren)
        {
            foreach (var entry in DetailsChildren.OfType<ExpandableEntry>()
                .Where(entry => entry.CanHaveDetailsChildrenSubs).ToList())
                entry.Select(false);
        }
    }

    public virtual void Expand(bool pDoExpand)
    {
        if (pDoExpand && Parent is not null)
        {
            // The parent opens first: its Expand closes any expanded child, so in the reverse
            // order it would close this entry again.
            if (Parent is ExpandableEntry { IsExpanded: false } parentEntry)
                parentEntry.Expand(true);
            foreach (var sibling in Parent.HierarchicalChildren.OfType<ExpandableEntry>().ToList())
            {
                if (sibling != this)
                    sibling.Expand(false);
            }
        }

        foreach (var child in ChildEntries.Where(child => child.IsExpanded).ToList())
            child.Expand(false);

        // Only the change from closed to open applies the limit; a repeated Expand(true) leaves a
        // list that "more" has opened in full.
        if (pDoExpand && !IsExpanded)
            ActivateDisplayedChildrenLimitation();

        _ExpandArea?.IsActive = pDoExpand;
        IsExpanded = pDoExpand;
        if (pDoExpand)
        {
            InitHierarchicalOnce();
            UpdateHierarchical();
        }

        AlignSiblingConnection();
    }
}
