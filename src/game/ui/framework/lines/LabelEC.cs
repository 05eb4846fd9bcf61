namespace Lib.EngineComponents;

/// <summary>A line with a label alone, such as the italic heading of a breakdown.</summary>
public class LabelEC : IconLabelValueEC
{
    /// <summary>The label's key, kept in the line's data.</summary>
    public string MLLKey
    {
        get => Data as string ?? "";
        set => Data = value;
    }

    /// <summary>The framework's template: a heading in the secondary colour.</summary>
    public static new LabelEC Create() =>
        new LabelEC().Hosting(Row(Caption().Small().Bold()).MinHeight(Theme.LINE_HEIGHT - 8));

    public override void InitController()
    {
        (Icon, Label) = (null, MLLKey);
        base.InitController();
        _IconImage?.IsActive = false;
    }
}
