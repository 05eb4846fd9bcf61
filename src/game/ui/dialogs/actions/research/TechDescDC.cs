/*
 * Fills one block from a tech's definition: its description, a line for the action, building or
 * enhancement it unlocks, and a line for each tech that follows from it. Create builds the fixed
 * widgets, and InitController reads the tech from Data, sets the texts and adds the lines. Data
 * and HideUnlock therefore have to be set before InitController runs.
 */
namespace Tarq.Client.ViewController.DetailsController;

/// <summary>A tech's description, with what it unlocks and the techs it leads to.</summary>
public sealed class TechDescDC : BaseDC
{
    /// <summary>
    /// Read once, in InitController; setting it later does not hide a section that is already
    /// shown.
    /// </summary>
    public bool HideUnlock { get; set; }

    public MLLText _DescriptionMLL = null!;

    public Widget _UnlocksSeparator = null!;

    public MLLText _UnlocksTitleMLL = null!;

    public Stack _UnlocksRoot = null!;

    public Tech? Tech
    {
        // Null when Data is unset or holds something else, in which case InitController throws as
        // it reads the definition.
        get => Data as Tech;
        set => Data = value;
    }

    public static TechDescDC Create()
    {
        var block = new TechDescDC();
        return block.Hosting(Column(
            block._DescriptionMLL = Paragraph().Named("Description"),
            block._UnlocksSeparator = Separator(),
            block._UnlocksTitleMLL = DialogParts.Heading("Techs.Unlocks.Title"),
            block._UnlocksRoot = DialogParts.LinesRoot("Unlocks")).Gap(0));
    }

    public override void InitController()
    {
        var tech = Tech!;
        var def = tech.Def;
        _DescriptionMLL.Key = ViewLib.GetTechMLLKey(tech.TechName, def.Unlocks, MLLKeyType.Description);
        _DescriptionMLL.Localize();
        var followers = GameDefs.TechDefs.GetUnlockedTechDefs(def, false);
        // An undefined category is treated like no unlock at all, so the checks below need only
        // test for null.
        var unlocks = def.Unlocks is { Category: not IdCategory.Undefined } ? def.Unlocks : null;
        // Separator, title and lines appear or vanish together. A tech that unlocks nothing but
        // leads to two others still shows them, unless HideUnlock is set.
        _UnlocksSeparator.IsActive = _UnlocksTitleMLL.IsActive = _UnlocksRoot.IsActive =
            (followers.Count > 0 || unlocks is not null) && !HideUnlock;

        switch (unlocks?.Category)
        {
            case IdCategory.Action:
                CreateSubController(unlocks.GetActionType(),
                    Line<UnlockedActionEC>(ViewLib.Registered.UnlockedActionECTemplate), _UnlocksRoot);
                break;
            case IdCategory.Building:
                CreateSubController(unlocks.GetBuildingDef(),
                    Line<UnlockedBuildingEC>(ViewLib.Registered.UnlockedBuildingECTemplate), _UnlocksRoot);
                break;
            case IdCategory.Enhancement:
                CreateSubController(unlocks.GetEnhancementDef(),
                    Line<UnlockedEnhancementEC>(ViewLib.Registered.UnlockedEnhancementECTemplate),
                    _UnlocksRoot);
                break;
        }

        foreach (var follower in followers)
            CreateSubController(follower, Line<UnlockedTechEC>(ViewLib.Registered.UnlockedTechECTemplate),
                _UnlocksRoot);

        base.InitController();
    }

    /// <summary>
    /// Adapts a template that returns the base type to the typed factory that CreateSubController
    /// takes. The cast runs when the line is made, so a template of another type fails only then.
    /// </summary>
    private static Func<T> Line<T>(Func<BaseEC> pTemplate) where T : BaseEC => () => (T)pTemplate();
}
