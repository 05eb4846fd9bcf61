namespace Lib.EngineComponents;

/// <summary>A line with an icon, a slider and the value it stands at.</summary>
public class IconSliderValueEC : IconValueEC
{
    public Slider? _Slider;

    /// <summary>Runs when the player moves the slider.</summary>
    public SimpleCallback? ValueWasChanged { get; set; }

    /// <summary>The framework's template: icon, slider and value.</summary>
    public static IconSliderValueEC Create()
    {
        var line = new IconSliderValueEC();
        return line.Hosting(Row(LineIcon(), Slider(line.ValueChanged).Flexible(), Figure().MinWidth(96))
            .Gap(Theme.WIDE_GAP).MinHeight(Theme.LINE_HEIGHT));
    }

    public Slider? GetSlider() => _Slider ??= Node.Find<Slider>("Slider");

    public void ValueChanged() => ValueWasChanged?.Invoke();

    public override void InitController()
    {
        FindIconAndValue(pIncludesInactiveButtons: false);
        GetSlider();
        base.InitController();
    }

    public override void UpdateController()
    {
        ShowIconColor();
        GetSlider()?.SetWithoutEvent(Value);
        ShowValue();
        base.UpdateController();
    }

    /// <summary>Rescales the icon and the value to an absolute factor; the slider keeps its size.</summary>
    public void Scale(float pScalingFactor) => ScaleTo(pScalingFactor);
}
