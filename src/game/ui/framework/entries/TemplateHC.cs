namespace Lib.EngineComponents;

/// <summary>An entry that adds nothing to the base: for a template whose parts need no code.</summary>
public class TemplateHC : ExpandableEntry
{
    public override void InitMain() => base.InitMain();

    public override void InitDetails() => base.InitDetails();

    public override void InitHierarchical() => base.InitHierarchical();

    public override void UpdateMain() => base.UpdateMain();

    public override void UpdateDetails() => base.UpdateDetails();

    public override void UpdateHierarchical() => base.UpdateHierarchical();
}
