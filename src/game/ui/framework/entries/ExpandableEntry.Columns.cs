namespace Lib.EngineComponents;

// The two-column layout, in which the selected entry's details stand in a column of their own, and the connectors.
public partial class ExpandableEntry
{
    private bool HasOwnExternalDetails =>
        SupportExternalDetails && _DetailsArea is not null && _DetailsRoot is not null;

    public void MoveDetailsAreaToExternalDetailsRoot(Widget? pExternalDetailsRoot)
    {
        if (HasOwnExternalDetails && IsSelected && pExternalDetailsRoot is not null)
            pExternalDetailsRoot.Add(_DetailsArea!);
        else
            ChildEntries.ToList().ForEach(child => child.MoveDetailsAreaToExternalDetailsRoot(pExternalDetailsRoot));
        AlignSiblingConnection();
    }

    public void GetBackDetailsAreaFromExternalDetailsRoot()
    {
        if (HasOwnExternalDetails && IsSelected)
            _DetailsRoot!.Add(_DetailsArea!);
        else
            ChildEntries.ToList().ForEach(child => child.GetBackDetailsAreaFromExternalDetailsRoot());
        AlignSiblingConnection();
    }

    /// <summary>
    /// The line down to the next sibling shows while the entry is open, has content and is not the last.
    /// </summary>
    private void AlignSiblingConnection()
    {
        if (_SiblingConnection is null || _DetailsRoot is null)
            return;

        var hasContent = _DetailsRoot.Children.Count > 0 || _ChildrenArea?.Children.Count > 0;
        _SiblingConnection.IsActive = IsExpanded && hasContent && !IsLast;
        _SiblingConnection.Background = EEStatics.TextColorNormal;
    }
}
