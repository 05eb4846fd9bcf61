namespace Lib.EngineComponents;

/// <summary>Keeps a text's own box as large as the text would like to be, in either direction or both.</summary>
public sealed class TextBoxSizer : Controller
{
    public bool SizeVertical { get; set; } = true;

    public bool SizeHorizontal { get; set; } = true;

    /// <summary>Setting a size that is already set changes nothing, so a still text lays out nothing.</summary>
    protected override void OnFrame()
    {
        var natural = ((Label)Node).NaturalSize;
        Widget.PreferredWidth = SizeHorizontal ? natural.Width : 0;
        Widget.PreferredHeight = SizeVertical ? natural.Height : 0;
    }
}
