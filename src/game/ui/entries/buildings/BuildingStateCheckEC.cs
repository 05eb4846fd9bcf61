namespace Tarq.Client.ViewController.ElementController;

/// <summary>A tick or a cross for a building state that every group must be in, or that none may be in.</summary>
public class BuildingStateCheckEC : IconLabelValueEC
{
    /// <summary>Whether the state is required; held in the data slot.</summary>
    public bool IsRequired
    {
        get => Data is true;
        set => Data = value;
    }

    public Buildings? Buildings { get; set; }

    public BuildingState State { get; set; }

    public static new BuildingStateCheckEC Create() => Create(new BuildingStateCheckEC());

    public override void InitController()
    {
        Label = string.Format("Buildings.StateCheck.{0}.Template", IsRequired ? "Required" : "Forbidden");
        (LabelParams, LabelParamsAreKeys) = ([""], true);
        (ValueFormatString, Value) = ("", float.NaN);
        base.InitController();
    }

    public override void UpdateController()
    {
        var isOk = IsRequired
            ? Buildings!.AreAllBuildingsOfRequiredState(State)
            : Buildings!.HasNoForbiddenState(State, null);
        _IconImage?.Sprite = EntryKit.LoadIcon(ViewLib.IconPath(isOk ? "Check" : "ActCross"));
        if (_LabelMLL is { } label)
        {
            label.Key = string.Format("Buildings.StateCheck.{0}.Template",
                IsRequired ? "Required" : isOk ? "ForbiddenOK" : "ForbiddenFailed");
            label.Params = [ViewLib.GetMLLKey(State, MLLKeyType.Label)];
            label.ParamsAreKeys = true;
            label.Localize();
        }

        MainColor = isOk ? ViewLib.Registered.TextColorNormal : ViewLib.Registered.TextColorShortage;
        base.UpdateController();
    }
}
