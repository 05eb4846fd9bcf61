using Material.Icons;

namespace Lib.EngineComponents;

/// <summary>The "more" entry at the end of a long list: clicking it shows the children that the limit hides.</summary>
public class MoreHC : LabeledValueEntryController
{
    private static readonly Sprite DOTS = Sprite.FromIcon(MaterialIconKind.DotsHorizontal);

    /// <summary>The framework's own template: three dots and a secondary text, which act as one button.</summary>
    public static MoreHC Create()
    {
        var entry = new MoreHC { Label = "Gui.Entry.More", Icon = DOTS, SupportExternalDetails = false };
        return Parts.Entry(entry, FlatButton(
            entry.Clicked,
            entry.IconImage = LineIcon().Colored(Theme.SECONDARY_TEXT),
            entry.LabelMLLText = Caption().Secondary()).Flexible());
    }

    /// <summary>Lifts the limit of the parent list, which deletes this entry.</summary>
    public void Clicked()
    {
        if (Parent is ExpandableEntry parent)
            parent.DeactivateDisplayedChildrenLimitation();
    }
}
