/*
 * Lays out a definition block with a description and three groups of lines: effects, storage and
 * operations crews. Derived blocks set the data, supply the description key and call
 * FillFromDefinition from InitController. Each group goes through Fill, which rebuilds its lines
 * and hides the group when it has none.
 */
namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// What a building type, or an enhancement of one, does once it stands: its description, its effects per day, the
/// storage it provides and the crews that run it.
/// </summary>
public abstract class ConstructionDefDC : BaseDC
{
    public MLLText _DescriptionMLL = null!;

    public Widget _EffectsSeparator = null!;

    public MLLText _EffectsTitleMLL = null!;

    public Stack _EffectsRoot = null!;

    public Widget _StorageSeparator = null!;

    public MLLText _StorageTitleMLL = null!;

    public Stack _StorageRoot = null!;

    public Widget _OpsCrewSeparator = null!;

    public MLLText _OpsCrewTitleMLL = null!;

    public Stack _OpsCrewRoot = null!;

    /// <summary>The building's or the enhancement's definition in the block's data.</summary>
    protected ConstructionDef Definition =>
        Data as ConstructionDef ?? throw new InvalidOperationException("The block has no definition.");

    protected abstract string DescriptionKey { get; }

    /// <summary>
    /// Generic so that each derived factory gets its own type back. The order of the arguments is
    /// the order in the column.
    /// </summary>
    protected static T Create<T>(T pBlock) where T : ConstructionDefDC => pBlock.Hosting(Column(
        pBlock._DescriptionMLL = Paragraph().Named("Description"),
        pBlock._EffectsSeparator = Separator(),
        pBlock._EffectsTitleMLL = DialogParts.Heading(),
        pBlock._EffectsRoot = DialogParts.LinesRoot("Effects"),
        pBlock._StorageSeparator = Separator(),
        pBlock._StorageTitleMLL = DialogParts.Heading(),
        pBlock._StorageRoot = DialogParts.LinesRoot("Storage"),
        pBlock._OpsCrewSeparator = Separator(),
        pBlock._OpsCrewTitleMLL = DialogParts.Heading(),
        pBlock._OpsCrewRoot = DialogParts.LinesRoot("Operations crews")).Gap(0));

    /// <summary>A second run replaces the lines rather than adding to them.</summary>
    protected void FillFromDefinition()
    {
        // Read first, so that data of another kind throws before any text or line changes.
        var def = Definition;
        _DescriptionMLL.Key = DescriptionKey;
        _DescriptionMLL.Localize();
        Fill(def.ChangeDefs, ChangeDefLine, _EffectsSeparator, _EffectsTitleMLL, _EffectsRoot,
            "Buildings.Effects.Title");
        Fill(def.StorageCapacityDefs, CapacityLine, _StorageSeparator, _StorageTitleMLL,
            _StorageRoot, "GameElement.Storage");
        Fill(def.OpsCrews, ActionDialog.SettlerLineTemplate, _OpsCrewSeparator, _OpsCrewTitleMLL, _OpsCrewRoot,
            "GameElement.OpsCrews");
    }

    /// <summary>
    /// Passing typed collections as IEnumerable of object relies on covariance, which works for
    /// reference types only; a struct item type would not compile here.
    /// </summary>
    private void Fill<TLine>(IEnumerable<object> pItems, Func<TLine> pTemplate, Widget pSeparator,
        MLLText pTitle, Stack pRoot,
        string pTitleKey) where TLine : BaseEC
    {
        // Also removes the old lines from the block's children, which clearing the root alone
        // would not do.
        ActionDialog.DestroyLines(this, pRoot);
        foreach (var item in pItems)
            CreateSubController(item, pTemplate, pRoot);

        // Counts the lines just created. A definition without storage capacities gives 0, so
        // separator, heading and root all hide; two capacities give 2 and all three show.
        pSeparator.IsActive = pTitle.IsActive = pRoot.IsActive = pRoot.Children.Count > 0;
        if (pRoot.IsActive)
        {
            pTitle.Key = pTitleKey;
            pTitle.Localize();
        }
    }

    /// <summary>
    /// Returns the base type, so TLine is BaseEC here, whereas the crew template makes it
    /// SettlerGroupEC.
    /// </summary>
    private static BaseEC ChangeDefLine() => ViewLib.Registered.ChangeDefECTemplate();

    private static BaseEC CapacityLine() => ViewLib.Registered.StorageCapacityDefECTemplate();
}
