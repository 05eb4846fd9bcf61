namespace Tarq.Shared;

/// <summary>A change at work in the settlement: its definition times the number of units that cause it.</summary>
public class Change(ChangeDef pChangeDef, float pOriginAmount, string? pOriginIdOverride = null) : IComparable<Change>
{
    /// <summary>The room that sub-changes get once there are two, as much as a list would give them.</summary>
    private const int FIRST_ROOM = 4;

    private float mOriginAmount = pOriginAmount;

    /// <summary>
    /// None, the only sub-change, an array of them, or the list of them. A pass makes many changes with a sub-change,
    /// and most of them have just one: an array with the list's first room holds a second one, filled from the front
    /// and no further than its first empty place, and the list is made only when it is asked for, which no pass does.
    /// The array keeps no count of its own, which every change would carry.
    /// </summary>
    private object? mSubChanges;

    /// <summary>
    /// For each material, what a change of it is a change of. A change copies it into its own definition rather than
    /// reading the material's name again; made at the material's first change, and never changed.
    /// </summary>
    private static readonly ValueDef?[] sMaterialValues = new ValueDef?[(int)MaterialType.Max];

    public Change() : this(new ChangeDef(), 0)
    {
    }

    public Change(ShortageDef pShortageDef, float pRelativeShortage)
        : this(new ChangeDef(pShortageDef.ChangeCategory, pShortageDef.ChangeTypeId, pShortageDef.ChangeAmount,
            ChangeOriginType.SettlerShortage, pShortageDef.Id), pRelativeShortage)
    {
    }

    public Change(MaterialType pMaterialType, float pChangeAmount, ChangeOriginType pOriginType, int pOriginAmount,
        string? pOriginId)
        : this(DefOf(pMaterialType, pChangeAmount, pOriginType, pOriginId), pOriginAmount)
    {
    }

    private static ChangeDef DefOf(MaterialType pMaterial, float pChangeAmount, ChangeOriginType pOriginType,
        string? pOriginId)
    {
        if ((uint)pMaterial >= (uint)MaterialType.Max)
        {
            return new ChangeDef(
                ValueCategory.SettlementMaterial, EnumName.Of(pMaterial), pChangeAmount, pOriginType, pOriginId);
        }

        ref var value = ref sMaterialValues[(int)pMaterial];
        value ??= new ValueDef(ValueCategory.SettlementMaterial, EnumName.Of(pMaterial));
        return new ChangeDef(value, pChangeAmount, pOriginType, pOriginId);
    }

    /// <summary>The change's own copy of its definition: merging writes into it.</summary>
    public ChangeDef ChangeDef { get; } = pChangeDef;

    /// <summary>How many buildings or settlers cause the change. Setting it sets the sub-changes' too.</summary>
    public float OriginAmount
    {
        get => mOriginAmount;
        set
        {
            mOriginAmount = value;
            switch (mSubChanges)
            {
                case Change only:
                    only.OriginAmount = value;
                    break;
                case Change[] array:
                    foreach (var subChange in Held(array))
                        subChange.OriginAmount = value;
                    break;
                case List<Change> list:
                    foreach (var subChange in list)
                        subChange.OriginAmount = value;
                    break;
            }
        }
    }

    /// <summary>
    /// What few changes carry, held apart: most changes never fall short and keep their definition's origin, and a
    /// pass makes hundreds of them. Made when one of its values is first set to anything but its default.
    /// </summary>
    private Extras? mExtras = pOriginIdOverride is null ? null : new Extras { OriginIdOverride = pOriginIdOverride };

    public bool IsShortage
    {
        get => mExtras?.IsShortage ?? false;
        set => ExtrasToSet(!value)?.IsShortage = value;
    }

    public float ShortageAmount
    {
        get => mExtras?.ShortageAmount ?? 0;
        set => ExtrasToSet(IsZero(value))?.ShortageAmount = value;
    }

    public bool IsGroupShortage
    {
        get => mExtras?.IsGroupShortage ?? false;
        set => ExtrasToSet(!value)?.IsGroupShortage = value;
    }

    public float GroupShortageAmount
    {
        get => mExtras?.GroupShortageAmount ?? 0;
        set => ExtrasToSet(IsZero(value))?.GroupShortageAmount = value;
    }

    public string? OriginIdOverride
    {
        get => mExtras?.OriginIdOverride;
        set => ExtrasToSet(value is null)?.OriginIdOverride = value;
    }

    /// <summary>Changes folded into this one, such as those of a building's enhancements.</summary>
    public List<Change> SubChanges => mSubChanges as List<Change> ?? MakeSubChangeList();

    public ValueCategory Category => ChangeDef.Category;
    public MaterialType MaterialType => ChangeDef.MaterialType;
    public TarqPropertyType TarqPropertyType => ChangeDef.TarqPropertyType;
    public SettlementPropertyType SettlementPropertyType => ChangeDef.SettlementPropertyType;
    public PopulationPropertyType PopulationPropertyType => ChangeDef.PopulationPropertyType;
    public AssignmentType AssignmentType => ChangeDef.AssignmentType;
    public SettlerPropertyType SettlerPropertyType => ChangeDef.SettlerPropertyType;
    public BuildingPropertyType BuildingPropertyType => ChangeDef.BuildingPropertyType;
    public SettlementBonusType SettlementBonusType => ChangeDef.SettlementBonusType;
    public float ChangeAmount => ChangeDef.ChangeAmount;
    public ChangeOriginType OriginType => ChangeDef.OriginType;
    public string? OriginParent => ChangeDef.OriginParent;
    public string? OriginId => string.IsNullOrEmpty(OriginIdOverride) ? ChangeDef.OriginId : OriginIdOverride;

    public virtual bool IsActive => true;

    private bool IsOfAMaterial => Category is ValueCategory.TarqMaterial or ValueCategory.SettlementMaterial;

    private float PlainAmount => ChangeDef.ChangeAmount * mOriginAmount;

    public void AddSubChange(Change pChange)
    {
        switch (mSubChanges)
        {
            case null:
                mSubChanges = pChange;
                break;
            // Written through spans: the sub-changes are mostly of a derived type, and a store into the array would
            // check each one's type first.
            case Change only:
                var pair = new Change[FIRST_ROOM];
                var room = pair.AsSpan();
                (room[0], room[1]) = (only, pChange);
                mSubChanges = pair;
                break;
            case Change[] array:
                var count = Held(array).Length;
                if (count == array.Length)
                    mSubChanges = array = Grow(array);
                array.AsSpan()[count] = pChange;
                break;
            default:
                ((List<Change>)mSubChanges).Add(pChange);
                break;
        }
    }

    public List<Change> GetSubChanges() => SubChanges;

    public void ClearSubChanges()
    {
        if (mSubChanges is List<Change> list)
        {
            list.Clear();
            return;
        }
        mSubChanges = null;
    }

    public bool IsSameType(Change pOtherChange) =>
        OriginAmount == pOtherChange.OriginAmount
        && IsShortage == pOtherChange.IsShortage && ShortageAmount == pOtherChange.ShortageAmount
        && IsGroupShortage == pOtherChange.IsGroupShortage && GroupShortageAmount == pOtherChange.GroupShortageAmount
        && OriginIdOverride == pOtherChange.OriginIdOverride
        && ChangeDef.IsSameType(pOtherChange.ChangeDef);

    public virtual float GetChangeAmount(bool pConsiderShortage, bool pConsiderGroupShortage) =>
        GetChangeAmount(pConsiderShortage, pConsiderGroupShortage, pConsiderSubChanges: true);

    public virtual float GetChangeAmount(bool pConsiderShortage, bool pConsiderGroupShortage, bool pConsiderSubChanges)
    {
        if (!IsActive)
            return 0;

        var amount = PlainAmount;
        if (pConsiderShortage && IsShortage)
            amount += ShortageAmount;
        if (pConsiderGroupShortage && IsGroupShortage)
            amount += amount >= 0 ? -GroupShortageAmount : GroupShortageAmount;
        if (pConsiderSubChanges && mSubChanges is not null)
            amount = AddSubChanges(amount);
        return amount;
    }

    /// <summary>The order of display: by material or property, and then the largest gain first.</summary>
    public virtual int CompareTo(Change? pOtherChange)
    {
        try
        {
            return pOtherChange is null ? -1 : CompareForDisplay(pOtherChange);
        }
        catch (Exception error)
        {
            // A sort wraps the failure without saying which two changes it compared.
            TypeLib.Logger.Exception(error);
            TypeLib.Logger.Error("Change={0}, pOtherChange={1}", this, pOtherChange);
            throw;
        }
    }

    public override string ToString() =>
        $"Change: Category={Category}, Type={ChangeDef.TypeId}, Amount={ChangeAmount}, "
        + $"Origin={OriginType}/{OriginId}, OriginAmount={OriginAmount}";

    /// <summary>What the sub-changes add, each its plain amount, in order.</summary>
    private float AddSubChanges(float pAmount)
    {
        switch (mSubChanges)
        {
            case Change only:
                return pAmount + only.PlainAmount;
            case Change[] array:
                foreach (var subChange in Held(array))
                    pAmount += subChange.PlainAmount;
                return pAmount;
            default:
                foreach (var subChange in (List<Change>)mSubChanges!)
                    pAmount += subChange.PlainAmount;
                return pAmount;
        }
    }

    /// <summary>The sub-changes in the array: its places up to the first empty one.</summary>
    private static ReadOnlySpan<Change> Held(Change[] pArray)
    {
        var count = Array.IndexOf(pArray, null);
        return pArray.AsSpan(0, count < 0 ? pArray.Length : count);
    }

    private static Change[] Grow(Change[] pArray)
    {
        var grown = new Change[pArray.Length * 2];
        pArray.CopyTo(grown, 0);
        return grown;
    }

    /// <summary>The list, holding what was held without one, and from then on the only holder.</summary>
    private List<Change> MakeSubChangeList()
    {
        List<Change> list;
        switch (mSubChanges)
        {
            case Change only:
                list = [only];
                break;
            case Change[] array:
                var held = Held(array);
                list = new List<Change>(held.Length);
                list.AddRange(held);
                break;
            default:
                list = [];
                break;
        }
        mSubChanges = list;
        return list;
    }

    private int CompareForDisplay(Change pOther)
    {
        if (IsOfAMaterial && pOther.IsOfAMaterial && MaterialType != pOther.MaterialType)
            return MaterialType < pOther.MaterialType ? -1 : 1;

        var areProperties = Category == ValueCategory.PopulationProperty && pOther.Category == Category;
        if (areProperties && PopulationPropertyType != pOther.PopulationPropertyType)
            return PopulationPropertyType < pOther.PopulationPropertyType ? -1 : 1;

        return pOther.GetChangeAmount(true, true).CompareTo(GetChangeAmount(true, true));
    }

    /// <summary>Where a value is to be written: nowhere when it is the default and nothing else has been set.</summary>
    private Extras? ExtrasToSet(bool pIsDefault) => pIsDefault ? mExtras : mExtras ??= new Extras();

    /// <summary>Only a positive zero is the default: a negative one is kept, as it was set.</summary>
    private static bool IsZero(float pValue) => BitConverter.SingleToInt32Bits(pValue) == 0;

    private sealed class Extras
    {
        public bool IsShortage;
        public float ShortageAmount;
        public bool IsGroupShortage;
        public float GroupShortageAmount;
        public string? OriginIdOverride;
    }
}
