namespace Lib.EngineComponents;

/// <summary>A vertical gap between lines.</summary>
public class SpacerEC : BaseEC
{
    /// <summary>The height, in canvas units.</summary>
    public float Space { get; set; }

    public static SpacerEC Create() => new SpacerEC().Hosting(new Widget("Spacer"));

    public override void UpdateController()
    {
        if (Widget.MinHeight != Space)
            (Widget.MinHeight, Widget.PreferredHeight) = (Space, Space);
    }
}
